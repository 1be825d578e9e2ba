using Dorvalo.Entity;
using Qel.BrenwickGameCenter;
using Qel.Common;

namespace Dorvalo.Online;

/// <summary>
/// The profiles of everybody the client has seen. Each user has one object, which is updated in place, so a screen can
/// hold on to it and listen for its changes.
/// </summary>
public static class UserDataManager
{
    /// <summary>The settings key under which the start-up stores the own profile.</summary>
    public const string MyUserKey = "myUser";

    const string UsersKey = "users";
    const int MaxLoaded = 200;

    static readonly TimeSpan maxUnseen = TimeSpan.FromDays(10);
    static readonly Dictionary<string, UserDataEsencial> data = [];

    /// <summary>Counts the own profiles merged. Each overwrites whatever the client had changed in the record.</summary>
    public static int OwnRevision { get; private set; }

    /// <summary>An unknown user gets a nameless placeholder, which the real profile fills when it arrives.</summary>
    public static UserDataEsencial getUserData(string userId)
    {
        if (!data.TryGetValue(userId, out var profile))
            data[userId] = profile = new()
            {
                id = userId,
                avatarId = 1,
                displayName = "",
            };

        Log.Info($"getUserData {userId} : {profile.lastUpdateFromServer}");
        profile.lastSeenFromCatch = MainApi.CurrentUtc;
        return profile;
    }

    /// <summary>Null while nobody is signed in or the own profile has not been loaded.</summary>
    public static MyClientUserData? getMyUserData() =>
        WoxAuthentication.cachedUserId is { } userId ? getUserData(userId) as MyClientUserData : null;

    /// <summary>Merges the own profile and returns the cached object. A merely public one gives way to it.</summary>
    public static MyClientUserData addUser(MyClientUserData ud)
    {
        Log.Info("addUser " + ud.id);
        OwnRevision++;
        if (data.GetValueOrDefault(ud.id ?? "") is not MyClientUserData cached || cached.GetType() != ud.GetType())
        {
            data[ud.id ?? ""] = ud;
            return ud;
        }

        Log.Info("MyClientUserData.clone " + ud.id);
        MyClientUserData.clone(cached, ud);
        UserDataEsencial.clone(cached, ud);
        return cached;
    }

    /// <summary>Merges a public profile and returns the cached object.</summary>
    /// <param name="updateTime">The profile is fresh from the server: a known user is stamped, and the table stored.</param>
    public static UserDataEsencial addUser(UserDataEsencial ud, bool updateTime)
    {
        if (data.TryAdd(ud.id ?? "", ud))
            return ud;

        var cached = data[ud.id ?? ""];
        UserDataEsencial.clone(cached, ud);
        cached.lastSeenFromCatch = ud.lastSeenFromCatch;
        if (updateTime)
        {
            cached.lastUpdateFromServer = MainApi.CurrentUtc;
            Config.SetPref(UsersKey, data);
        }

        return cached;
    }

    /// <summary>Loads the stored profiles that were shown lately.</summary>
    public static void loadAll()
    {
        var cutoff = MainApi.CurrentUtc - maxUnseen;
        var stored = Config.GetPref<Dictionary<string, UserDataEsencial?>?>(UsersKey, null) ?? [];
        foreach (var profile in stored.Values)
        {
            if (profile?.id != null && profile.lastSeenFromCatch > cutoff && data.Count < MaxLoaded)
                addUser(profile, updateTime: false);
        }
    }

    /// <summary>Writes the own profile as it stands, so that a start without the server shows the latest of it.</summary>
    public static void storeMyUser()
    {
        if (getMyUserData() is { } me)
            Config.SetPref(MyUserKey, me);
    }

    public static void loadMyUser()
    {
        if (Config.GetPref<MyClientUserData?>(MyUserKey, null) is { id: not null } own)
            addUser(own);
    }
}
