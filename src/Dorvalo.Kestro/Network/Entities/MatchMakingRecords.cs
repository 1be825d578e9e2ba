using Kestro.Utils;

namespace Kestro.NetworkAdapter.Entities;

public class MatchMakingTracker
{
    public string? id { get; set; }
    public int version { get; set; }
    public int mmr { get; set; }
    public MatchMakingOptions options { get; set; }
    public DateTime expiry { get; set; }
    public bool ended { get; set; }
    public bool matched { get; set; }
    public List<MatchParticipant>? participants { get; set; }

    /// <summary>A deep copy, always as a plain tracker.</summary>
    public MatchMakingTracker GetMatchMakingTrackerClone() => this.Clone();
}

public sealed class PrivateMatchMakingTracker : MatchMakingTracker
{
    public HashSet<string>? botUserIds { get; set; }
}

public struct MatchMakingOptions
{
    public string? category { get; set; }
    public int offset { get; set; }
    public int minCount { get; set; }
    public int maxCount { get; set; }
    public TimeSpan timeout { get; set; }

    public readonly MatchMakingOptions GetClone() => this;

    /// <summary>The rating rounded toward zero to the start of its group.</summary>
    public readonly int GetGroupNumber(int mmr) => offset == -1 ? 0 : mmr / (offset + 1) * (offset + 1);
}

public sealed class MatchParticipant
{
    public string? userId { get; set; }
    public int playerIndex { get; set; }
    public bool reject { get; set; }
    public bool pending { get; set; }
    public UserVM? metaData { get; set; }
}

public sealed class UserVM
{
    public string? user_id { get; set; }
    public string? name { get; set; } = "";
    public int? exp { get; set; }
    public int? avatar_id { get; set; } = 0;
    public int? trophy { get; set; }
}

public sealed class PlannedBot
{
    public DateTime due { get; set; }
    public int maxMatched { get; set; }
    public string? userId { get; set; }

    public bool CanApply(int currentCount, DateTime now) => currentCount <= maxMatched && now >= due;
}
