namespace Kestro.NetworkAdapter.Entities;

public enum MatchResult
{
    Looser,
    Winner,
}

public sealed class EndMatchResult
{
    public List<EndMatchUserResult> EndUsersResult { get; set; } = [];
    public int TotalPlayedMinutes { get; set; }
}

public sealed class EndMatchUserResult
{
    public string? UserId { get; set; }
    public MatchResult MatchResult { get; set; }
}
