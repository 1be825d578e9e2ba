using Dorvalo.Game.Services.Friends;
using Dorvalo.Game.Services.News;
using Qel.Common;

namespace Dorvalo.Game.Services;

/// <summary>Keeps one player's friends, rooms, inbox and quests from the next player on this device.</summary>
public static class AccountSwitch
{
    const string Key = "AccountSwitch.lastUserId";

    /// <summary>Called with the signed-in player at every start-up.</summary>
    public static void Enter(string? userId)
    {
        var previous = Config.GetPref<string>(Key);
        if (previous == userId)
            return;

        if (previous != null)
        {
            FriendsManager.Forget();
            PwfApi.Instance.pwfProcess.setData([]);
            EmailNewsApi.Instance.ForgetPlayer();
        }

        Config.SetPref(Key, userId);
    }
}
