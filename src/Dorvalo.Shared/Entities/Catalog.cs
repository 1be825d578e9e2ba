using Newtonsoft.Json.Linq;

namespace Dorvalo.Entity;

/// <summary>The economy as the server configures it: tables, prices and rewards. Amounts are gems.</summary>
public partial class Catalog
{
    public int? db_id;
    public string? id;
    public string? version;
    public int startingMony;
    public long tutorialPrize = 100;
    public RoomData? pwfRoom;
    public int availbeAddVideoCount = 5;
    public int offlineEntry = 50;
    public int prizeOfAddVideo = 100;
    public List<VideoAdProvider> videoAdProviders = [];
    public List<int>? dailyRewards;
    public int gameToBonusGem;
    public int BonusGem;
    public Dictionary<FreeGemPackage, int>? freeGemPackages;
    public List<BuyableItemR> buyableItems = [];
    public List<IAPProduct> products = [];
    public List<RoomData> rooms = [];

    /// <summary>Whether a start without a network offers offline play.</summary>
    public bool oflineIfNetNotExist;

    public enum VideoAdProvider
    {
        None = 0,
        EngineAds = 1,
        Tapsell = 2,
        Tapligh = 3,
        AdColony = 4,
        Test = 5,
    }

    public enum FreeGemPackage
    {
        Instagram = 0,
        Twitter = 1,
        Telegram = 2,
        Referal = 3,
    }

    /// <summary>The prize, or -1 when the catalog offers none.</summary>
    public int GetFreePackagePrize(FreeGemPackage pack) => freeGemPackages?.GetValueOrDefault(pack, -1) ?? -1;

    public List<BuyableItemR> getAvatarList() => [.. RowsOf(BuyableItem.Type.Avatar)];

    public BuyableItemR? GetChatPackById(int id) => buyableItems?.Find(row => row.itemId == id);

    /// <summary>The chat packs on sale, each under its <see cref="BuyableItem.pid"/>.</summary>
    public List<BuyableItemOld> GetChatPackIds() =>
        [
            .. RowsOf(BuyableItem.Type.ChatPackage)
                .Select(row => new BuyableItemOld
                {
                    type = row.item!.btype,
                    id = row.item.pid,
                    price = row.price,
                }),
        ];

    public JToken getBody() => JToken.FromObject(this);

    public JObject getDataBaseRow() =>
        JObject.FromObject(
            new
            {
                id,
                version,
                starting_mony = startingMony,
                tutorial_prize = tutorialPrize,
                pwf_room = pwfRoom,
                rooms,
                products,
                buyable_items = buyableItems,
                availbe_add_video_count = availbeAddVideoCount,
                prize_of_add_video = prizeOfAddVideo,
                video_ad_providers = videoAdProviders,
                daily_rewards = dailyRewards,
                game_to_bonus_gem = gameToBonusGem,
                bonus_gem = BonusGem,
            }
        );

    // A row whose item is missing from the item table cannot be shown, so it belongs to no list.
    IEnumerable<BuyableItemR> RowsOf(BuyableItem.Type type) =>
        buyableItems?.Where(row => row.item?.btype == type) ?? [];
}
