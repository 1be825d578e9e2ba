/*
 * Keeps the player's own profile as JSON in the settings and one loaded copy in a static field.
 * The first read of instance loads it, and Save replaces both the copy and the stored text.
 * Changes to the fields last beyond this run only once Save is called.
 */
using Newtonsoft.Json;

namespace APIConnector;

/// <summary>The own profile of the earlier account system. Its presence tells a returning player from a new one.</summary>
public sealed class UserProfile : BasicUserProfile
{
    internal const string Key = "APIConnector.UserProfile";

    static UserProfile? loaded;

    public DateTime createdAt;
    public long sequenceId;
    public int coins;
    public string? email;
    public int tutorialStep;
    public bool telegramLinked;
    public bool banned;
    public bool usedReferral;
    public string? segment;
    public int videoAdCounter;
    public DateTime nextAvailableVideo;
    public List<int>? usedFreePackages;
    public List<BasicUserProfile>? friends;

    /// <summary>
    /// A failed or empty load is not remembered, so the settings are read again at each access
    /// until a profile is found or saved.
    /// </summary>
    public static UserProfile? instance => loaded ??= Load();

    public static bool hasCachedProfile => instance != null;

    public void Save()
    {
        loaded = this;
        Settings.SetString(Key, JsonConvert.SerializeObject(this));
        Settings.Save();
    }

    public bool IsFriendsWith(string userId)
    {
        // A missing list is replaced by an empty one and saved, so this query can write to the
        // settings.
        if (friends == null)
        {
            friends = [];
            Save();
        }

        return friends.Exists(friend => friend.userId == userId);
    }

    /// <summary>Always 0; it also starts a new day of videos when the last one is over.</summary>
    public int GetRemainingVideoCount()
    {
        if (MainApi.CurrentUtc >= nextAvailableVideo)
        {
            (videoAdCounter, nextAvailableVideo) = (0, MainApi.CurrentUtc.AddHours(24));
            Save();
        }

        return 0;
    }

    /// <summary>
    /// Leaves out what only this class declares, such as the e-mail, coins and friends.
    /// </summary>
    public BasicUserProfile GetBasicClone() => CopyAs<BasicUserProfile>();

    static UserProfile? Load()
    {
        try
        {
            return JsonConvert.DeserializeObject<UserProfile>(Settings.GetString(Key));
        }
        catch (JsonException e)
        {
            Log.Warning("Could not load cached user profile: " + e);
            return null;
        }
    }
}
