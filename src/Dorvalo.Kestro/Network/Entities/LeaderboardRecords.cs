namespace Kestro.NetworkAdapter.Entities;

public sealed class ZumbraLeaderboard
{
    public DateTime NextReset { get; set; }
    public DateTime EndDate { get; set; }
    public List<LeadboardUser> TopUsers { get; set; } = [];
    public LeadboardUser? CurrentUser { get; set; } = new();
}

public sealed class LeadboardUser
{
    public string? Name { get; set; } = "";
    public int? AvatarId { get; set; } = 0;
    public int Wins { get; set; }
    public int Trophy { get; set; }
    public long Rank { get; set; }
}
