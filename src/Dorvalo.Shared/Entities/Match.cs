namespace Dorvalo.Entity;

/// <summary>The settings of a table. A record is shared by reference and does not change once it has arrived.</summary>
public class Match : BaseEntity
{
    public const string table_name = "matchs";

    // The match ids of private rooms, offline play and the tutorial.
    public const int PWF = 100;
    public const int OFLINE = -1;
    public const int TOTURIAL = -2;

    public int? id;
    public string? name = "aa";
    public string? title;
    public string? mapTittle;
    public int mapId;
    public long enterFee;
    public long prize;
    public bool chatAvailabe;
    public bool chatStickerAvailabe;
    public MapSkin mapSkin = MapSkin.Jungle;
    public TeamMode teamMode = TeamMode.Normal;
    public bool anormalDice;
    public GameMode gameMode = GameMode.Normal;
    public int maxUser = 4;
    public int minUser = 2;
    public int botRate = 10;
    public int maxTime = 30;
    public bool botEnable = true;
    public int tokens;

    /// <summary>The values that dice are drawn from. A table of fewer than six is ignored.</summary>
    public MyList<int>? dieRandomRange;
    public int minExp = -1;
    public int maxExp = -1;
    public string? minClientVersion;

    /// <summary>When absent, the packaged map of <see cref="mapId"/> is played.</summary>
    public GameData.BoardMap? boardMap;

    public enum MapSkin
    {
        Jungle = 0,
        Beach = 1,
        Ice = 2,
        Lava = 3,
        Vip = 4,
        Classic = 5,
    }

    public enum GameMode
    {
        Normal = 1,
        SingleDie = 2,
    }

    public enum TeamMode
    {
        Normal = 1,
        Coop = 2,
    }

    public enum ResultType { }

    public int getMapId() => mapId;

    /// <summary>Whether the player counts can be played: two to four, and exactly four for teams.</summary>
    public bool check() => teamMode == TeamMode.Coop ? minUser == 4 && maxUser == 4 : minUser > 1 && maxUser < 5;

    /// <summary>The table by id, kept in the settings between runs.</summary>
    public static class Manager
    {
        public static Dictionary<int, Match> data = [];
        public static string? globalDataVersion;

        public static Match? get(int id) => data.GetValueOrDefault(id);

        public static void loadAll() => StoredTable.Load(table_name, ref data, out globalDataVersion);

        public static void saveAll() => StoredTable.Save(table_name, data, globalDataVersion);
    }
}
