using Newtonsoft.Json.Linq;

namespace Dorvalo.Entity;

/// <summary>A timed event with a table of its own.</summary>
public class EventGame : SegmentedEntity
{
    public const string table_name = "event_games";

    [DbName("id", DbName.DbType.Int)]
    public string? id;

    [DbName]
    public DateTime showDate;

    [DbName]
    public DateTime startDate;

    [DbName]
    public DateTime finishDate;

    [DbName]
    public EventType eventType;

    [DbName]
    public bool haveLeaderBoard;

    [DbName]
    public string? leaderBoardTitle;

    /// <summary>Gems by rank.</summary>
    [DbName]
    public MyList<int>? prizes;

    [DbName]
    public MyList<string>? bests;

    [DbName]
    public bool leaderBoardClosed;
    public JToken? parms;

    [DbName]
    public string? title;
    public List<LimitCondition> conditions = [];

    [DbName]
    public string? description;

    [DbName]
    public Catalog.RoomData? roomData;

    [DbName]
    public LeaderBoardData.HeaderData.PropertyType propertyType;

    public enum EventType
    {
        Normal = 0,
        SingleDie = 1,
        Token = 2,
    }

    /// <summary>An event that came without a table cannot be entered, and has no reason to give.</summary>
    public bool isAvailabe(MyClientUserData ud, out string? err)
    {
        err = null;
        return roomData != null && roomData.isAvailabe(ud, out err);
    }

    public Catalog.RoomData? getRoomData() => roomData;
}
