namespace Dorvalo.LocalServer.Competition;

sealed record Score(string UserId, long Points);

/// <summary>Turns scores, the best first, into the table that one player sees.</summary>
static class Standings
{
    const int TopRows = 10;
    const int RowsAbove = 1;
    const int NearRows = 4;

    /// <summary>From 1; null for a player who has no score.</summary>
    public static int? RankOf(this List<Score> scores, string userId) =>
        scores.FindIndex(score => score.UserId == userId) is >= 0 and var index ? index + 1 : null;

    /// <summary>The top ten and, for a player below them, the neighbours.</summary>
    public static LeaderBoardData Excerpt(this List<Score> scores, World world, string userId)
    {
        var rank = scores.RankOf(userId);
        var rows = Rows(scores, world);
        return new()
        {
            yourRank = rank,
            // The client shows no neighbours to the eleventh, who therefore closes the top rows.
            bests = [.. rows.Take(rank == TopRows + 1 ? TopRows + 1 : TopRows)],
            nears = rank > TopRows ? [.. rows.Skip(rank.Value - 1 - RowsAbove).Take(NearRows)] : [],
        };
    }

    public static LeaderBoardData Whole(this List<Score> scores, World world, string userId) =>
        new()
        {
            yourRank = scores.RankOf(userId),
            bests = [.. Rows(scores, world)],
            nears = [],
        };

    static IEnumerable<LeaderBoardData.LeaderBoardRow> Rows(List<Score> scores, World world) =>
        scores.Select(
            (score, index) =>
                new LeaderBoardData.LeaderBoardRow
                {
                    userId = score.UserId,
                    rank = index + 1,
                    win = score.Points,
                    displayName = world.Players[score.UserId].displayName,
                    avatarId = world.Players[score.UserId].avatarId,
                }
        );
}
