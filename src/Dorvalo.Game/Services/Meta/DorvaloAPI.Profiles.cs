/*
 * Answers profile requests from the cache and refreshes old entries in groups. getUserProfile2
 * puts the id of a stale profile in bufferUser, BatchProfiles checks that buffer each frame, and
 * SendBatch asks for the waiting ids in one request. The reply updates UserDataManager, where
 * later calls find it.
 */
using Dorvalo.Entity;
using Dorvalo.MetaMessage;

namespace DorvaloAPI;

public sealed partial class DorvaloAPI
{
    const int FullBatch = 16;

    static readonly TimeSpan batchWait = TimeSpan.FromMilliseconds(500);

    readonly List<string> bufferUser = [];
    DateTime requestCatchStartTime;

    /// <summary>The cached profile, at once. One older than <paramref name="maxAge"/> is refreshed in place soon after.</summary>
    public UserDataEsencial getUserProfile2(string userId, TimeSpan maxAge)
    {
        var profile = UserDataManager.getUserData(userId);
        var age = MainApi.CurrentUtc - profile.lastUpdateFromServer;
        Log.Info("  user catch " + age.TotalSeconds);
        if (age < maxAge)
            return profile;

        Log.Info(
            "---------------------------------------------get target user data from server ----------------------"
        );
        // Only the first id of a batch starts the clock, so a steady stream of calls cannot keep
        // postponing it.
        if (bufferUser.Count == 0)
            requestCatchStartTime = MainApi.CurrentUtc;
        bufferUser.Add(userId);
        return profile;
    }

    IEnumerable<Wait> BatchProfiles()
    {
        while (true)
        {
            // The 17th id makes the batch due at once; fewer wait until over 500 ms have passed.
            // Without a client they stay buffered.
            var isDue =
                bufferUser.Count > FullBatch
                || (bufferUser.Count > 0 && MainApi.CurrentUtc - requestCatchStartTime > batchWait);
            if (isDue && CanSend)
                SendBatch();
            yield return Wait.NextFrame;
        }
    }

    void SendBatch()
    {
        // The ids are copied, because the buffer is cleared before the reply comes.
        Rpc.Send<UserProfileListResult>(
            new UserProfileListRequest { targetUserIds = [.. bufferUser] },
            callback: null,
            first: reply => reply.data?.ForEach(profile => UserDataManager.addUser(profile, updateTime: true))
        );
        requestCatchStartTime = MainApi.CurrentUtc;
        bufferUser.Clear();
    }
}
