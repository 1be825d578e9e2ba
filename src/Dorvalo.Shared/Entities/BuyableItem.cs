namespace Dorvalo.Entity;

/// <summary>An avatar or a chat pack. Two items are equal when they sell the same thing, whatever their ids.</summary>
public class BuyableItem
{
    public const string db_name = "buyable_item";

    public Type btype;

    /// <summary>The number under which the resources know the avatar or the pack.</summary>
    public int pid;

    /// <summary>The key in the item table.</summary>
    public int id;

    public enum Type
    {
        Avatar = 1,
        ChatPackage = 2,
    }

    public static bool operator ==(BuyableItem? a, BuyableItem? b) => Equals(a, b);

    public static bool operator !=(BuyableItem? a, BuyableItem? b) => !Equals(a, b);

    public override bool Equals(object? obj) => obj is BuyableItem other && btype == other.btype && pid == other.pid;

    public override int GetHashCode() => pid + (int)btype * 10000;

    /// <summary>The table by id, kept in the settings between runs.</summary>
    public static class Manager
    {
        public static Dictionary<int, BuyableItem> data = [];
        public static string? globalDataVersion;

        public static BuyableItem? get(int id) => data.GetValueOrDefault(id);

        public static void loadAll() => StoredTable.Load("buyableItems", ref data, out globalDataVersion);

        public static void saveAll() => StoredTable.Save("buyableItems", data, globalDataVersion);
    }
}
