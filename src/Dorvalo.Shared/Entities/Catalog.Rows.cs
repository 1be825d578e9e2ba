using System.Diagnostics.CodeAnalysis;
using Dorvalo.Shared;
using Newtonsoft.Json;

namespace Dorvalo.Entity;

public partial class Catalog
{
    /// <summary>A table of the room list, or that of an event.</summary>
    public class RoomData
    {
        public int matchId;
        public string? title;
        public string? mapTittle;
        public bool availabe;
        public bool isSpecial;
        public Match? match;

        /// <summary>The games that a player must have played, won or lost. Below 1 there is no limit.</summary>
        public int minExp = -1;
        public int maxExp = -1;
        public string? minClientVersion;

        public enum ResultType { }

        public bool isAvailabe(MyClientUserData ud, [NotNullWhen(false)] out string? err)
        {
            var missing = minExp > 0 ? minExp - ud.win - ud.lose : 0;
            err = missing > 0 ? Localize.Get("for this room you most achive {0} wins more", missing) : null;
            return err == null;
        }
    }

    /// <summary>Gems sold through the store.</summary>
    public class IAPProduct
    {
        public string? id;
        public packageType packtype;
        public long realPrice;
        public long price;
        public long? discontPercentage;
        public long gem;
        public long realGem;
        public bool isSpecial;
        public bool isAvailable;

        public enum packageType
        {
            Small = 0,
            Medium = 1,
            Big = 2,
            Huge = 3,
            Special = 4,
        }
    }

    /// <summary>A shop row: the price of one <see cref="BuyableItem"/>.</summary>
    public class BuyableItemR
    {
        public int itemId;
        public int price;
        public int minLevel = -1;
        public int minShowLevel = -1;

        [JsonIgnore]
        public BuyableItem? item => BuyableItem.Manager.get(itemId);
    }

    /// <summary>A chat pack as the match scene takes it.</summary>
    public class BuyableItemOld
    {
        public BuyableItem.Type type;
        public int id;
        public int price;
    }
}
