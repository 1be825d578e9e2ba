namespace Dorvalo.Entity;

public class LeaderBoardData
{
    public HeaderData? headerData;

    /// <summary>Null while the player is unranked.</summary>
    public long? yourRank;
    public List<LeaderBoardRow>? bests;
    public List<LeaderBoardRow>? nears;
    public long prizeEndTime;

    /// <summary>Gems by rank.</summary>
    public List<int>? priz;

    public class HeaderData
    {
        public PropertyType propertyType = PropertyType.Win;
        public BoardType type;

        /// <summary>The id of the event or the league, for those boards.</summary>
        public string? parametr;
        public DateTime endTime;

        public enum PropertyType
        {
            Win = 1,
            Token = 2,
        }

        public enum BoardType
        {
            Main = 0,
            Monthly = 1,
            Weekly = 2,
            Daily = 3,
            Event = 4,
            League = 5,
        }
    }

    public class LeaderBoardRow
    {
        public string? userId;
        public long rank;

        /// <summary>Whatever the board counts: wins or tokens.</summary>
        public long win;
        public string? displayName;
        public int avatarId;
    }
}
