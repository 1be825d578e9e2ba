/*
 * Holds the stored fields of the earlier account system's profile and derives two richer kinds
 * from them, one for a seat in a match and one for a leaderboard row. Both factories go through
 * CopyAs, which writes the profile as JSON and reads it back as the target type, so fields travel
 * by name and those the target lacks are dropped. Such a copy shares no objects with its source.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace APIConnector;

/// <summary>A profile of the earlier account system. Older clients left one in the settings.</summary>
public class BasicUserProfile
{
    public string? userId;
    public string? username;
    public bool guest;
    public int avatarId;
    public string? referralCode;
    public int wins;
    public int loses;

    /// <summary>
    /// For a guest with the code "abc1F" this gives "guest31", as hexadecimal 1F is 31; a code that
    /// is missing, too short or not hexadecimal after the third character gives "guest".
    /// </summary>
    [JsonIgnore]
    public string? displayName => guest ? GuestName(referralCode) : username;

    public bool isCurrentProfile() => true;

    /// <summary>
    /// Null flags keep what the copy carries: false from a plain profile, the present values if
    /// this already is a GamePlayUserProfile.
    /// </summary>
    public GamePlayUserProfile GetGamePlayClone(int teamIndex) =>
        GamePlayUserProfile.CreateFromProfile(this, teamIndex, isCpu: null, isLocalTeam: null);

    public override string ToString() =>
        $"[{GetType().Name}]: {JsonConvert.SerializeObject(this, Formatting.Indented)}";

    /// <summary>A guest's number is its referral code after three characters, in hexadecimal.</summary>
    internal static string GuestName(string? referralCode) =>
        referralCode is { Length: > 3 }
        && long.TryParse(referralCode[3..], NumberStyles.HexNumber, null, out var number)
            ? $"guest{number}"
            : "guest";

    internal T CopyAs<T>() => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(this))!;
}

public sealed class GamePlayUserProfile : BasicUserProfile
{
    public int teamIndex;
    public bool local;
    public bool cpu;

    /// <summary>A flag given as null stays as it was copied.</summary>
    public static GamePlayUserProfile CreateFromProfile(
        BasicUserProfile profile,
        int teamIndex,
        bool? isCpu,
        bool? isLocalTeam
    )
    {
        var copy = profile.CopyAs<GamePlayUserProfile>();
        (copy.teamIndex, copy.cpu, copy.local) = (teamIndex, isCpu ?? copy.cpu, isLocalTeam ?? copy.local);
        return copy;
    }

    /// <summary>
    /// Mates sit two seats apart among four: seat 1 gives 3, and seat 3 gives 5 % 4 = 1.
    /// </summary>
    public int GetTeamMateIndex() => (teamIndex + 2) % 4;
}

public sealed class LeaderboardUserProfile : BasicUserProfile
{
    public int rank;

    public static LeaderboardUserProfile CreateFromProfile(BasicUserProfile profile, int rank)
    {
        var copy = profile.CopyAs<LeaderboardUserProfile>();
        copy.rank = rank;
        return copy;
    }
}
