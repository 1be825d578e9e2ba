/*
 * Carries one league season as plain data: dates, texts, prizes, user limits and star counts, with
 * no logic here.
 */
namespace Dorvalo.Entity;

/// <summary>A season of the league.</summary>
public class LigEvent : SegmentedEntity
{
    public const string table_name = "lig_event";

    /// <summary>
    /// Held as text but marked Int, so BaseEntity's row builder parses it: "12" becomes the number
    /// 12.
    /// </summary>
    [DbName("id", DbName.DbType.Int)]
    public string? id;
    public DateTime showDate;
    public DateTime startDate;
    public DateTime finishDate;
    public string? leaderBoardTitle;
    public MyList<int>? prizes;
    public string? title;
    public string? description;
    public LeaderBoardData.HeaderData.PropertyType parm;
    public int maxUser;
    public int minUser;
    public int activeTime;
    public bool forceClear;
    public int winerStar;
    public int loserStar;
}
