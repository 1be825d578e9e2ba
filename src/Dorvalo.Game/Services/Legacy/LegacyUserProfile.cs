/*
 * Reads and deletes the stored profile in its oldest form, under the same settings key that
 * UserProfile uses.
 */
using APIConnector;
using Newtonsoft.Json;

namespace LegacyAPIConnector;

/// <summary>The still older form of the stored profile, under the same key.</summary>
public class BasicLegacyUserProfile
{
    public string? userId;
    public string? username;
    public bool guest;
    public string? referralCode;
    public int wins;
    public int loses;

    [JsonIgnore]
    public string? displayName => guest ? BasicUserProfile.GuestName(referralCode) : username;
}

public sealed class LegacyUserProfile : BasicLegacyUserProfile
{
    public int coins;
    public string? email;
    public int tutorialStep;
    public bool telegramLinked;
    public List<int>? usedFreePackages;
    public List<BasicLegacyUserProfile>? friends;

    public static LegacyUserProfile? Load()
    {
        try
        {
            return JsonConvert.DeserializeObject<LegacyUserProfile>(Settings.GetString(UserProfile.Key));
        }
        catch (JsonException)
        {
            // Text that cannot be read as this type counts as no profile.
            return null;
        }
    }

    /// <summary>
    /// The key is shared, so this also removes what UserProfile.Save wrote. A UserProfile already
    /// loaded stays in memory, and saving it writes the key again.
    /// </summary>
    public static void Delete()
    {
        Settings.Remove(UserProfile.Key);
        Settings.Save();
    }
}
