/*
 * Fills the chat list from the catalog. Init finds the chat packs, and AddPack reads each new
 * one's text resource, makes its tab and records its title and kind. SelectTab marks the chosen
 * tab and rebuilds the items through Fill, which ends by locking a pack the player does not own.
 * Tabs, titles and phrases are looked up by catalog row, but whether a pack is already known is
 * decided by resource id.
 */
using Dorvalo.Entity;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match.Chat;

using Dorvalo.GameLogic;

/// <summary>The chat list: a tab for each pack of the catalog, with its phrases or its emoji.</summary>
public sealed partial class ChatManager : Behaviour
{
    /// <summary>The resource id of the pack that only teams get.</summary>
    const int teamChatpack = 3;
    const int EmojiCount = 27;

    /// <summary>A pack begins with its kind and its title.</summary>
    const int HeadLines = 2;

    public required Node tabContainer;
    public required Node contentContainer;
    public required Func<ChatTab> tabPrefab;
    public required Func<ChatItem> chatItemPrefab;
    public required ScrollView chatScroll;

    /// <summary>
    /// The keys are the rows the tabs were made with, which may come from an earlier catalog than
    /// chatPacksItems.
    /// </summary>
    public readonly Dictionary<Catalog.BuyableItemR, ChatTab> chattabs = [];
    public readonly Dictionary<Catalog.BuyableItemR, string> chatTitles = [];
    /// <summary>
    /// Phrase packs only: SelectTab takes a pack that is missing here for an emoji pack.
    /// </summary>
    public readonly Dictionary<Catalog.BuyableItemR, List<string>> chatPacks = [];

    /// <summary>By resource id.</summary>
    public readonly Dictionary<int, ReserveChatMsg.Type> chatTypes = [];
    public List<Catalog.BuyableItemR> chatPacksItems = [];
    public ChatTab? currentTab;

    /// <summary>Runs at every opening, and adds the packs that have no tab yet.</summary>
    public void Init()
    {
        // False too while there is no game or no own player. The team pack is then left out, but a
        // later opening can still add it.
        var hasTeam = GameController.Instance?.gameLogic?.myPlayer is { teamId: not GameLogic.NoTeam };
        chatPacksItems =
            CatalogManager.GetCatalog()?.buyableItems.FindAll(row => row.item?.btype == BuyableItem.Type.ChatPackage)
            ?? [];
        foreach (var row in chatPacksItems)
        {
            // A catalog that was fetched again has new rows for the same packs.
            if (!chatTypes.ContainsKey(row.item!.pid) && (hasTeam || row.item.pid != teamChatpack))
                AddPack(row, row.item.pid);
        }

        // An opening that adds no tab does not pass through SelectTab, so this is what brings the
        // list back to its top.
        StartRoutine(Utils.DoAfterTime(0.2f, ScrollToTop));
    }

    public void AddTab(string title, Catalog.BuyableItemR item)
    {
        var tab = chattabs[item] = tabContainer.Spawn(tabPrefab());
        tab.Init(title, on: false, item);
        tab.tabButton.Clicked += () => SelectTab(item);
    }

    public void SelectTab(Catalog.BuyableItemR item)
    {
        currentTab = chattabs[item];
        foreach (var (row, tab) in chattabs)
            tab.ChangeStatus(row == item);
        if (chatPacks.TryGetValue(item, out var phrases))
            InitChatItems(phrases, item);
        else
            InitEmojiItems(item);
        ScrollToTop();
    }

    public void InitChatItems(List<string> chatItems, Catalog.BuyableItemR item) =>
        Fill(item, chatItems, (view, phrase) => view.Init(phrase, ReserveChatMsg.Type.ReserveChat));

    /// <summary>
    /// The ids run from 1 to 27 for whichever emoji pack is chosen; its resource gives only the
    /// kind and the title.
    /// </summary>
    public void InitEmojiItems(Catalog.BuyableItemR item) =>
        Fill(item, Enumerable.Range(1, EmojiCount), (view, id) => view.Init(id, ReserveChatMsg.Type.Emoji));

    void AddPack(Catalog.BuyableItemR row, int resourceId)
    {
        // A resource that is missing or has fewer than two lines gets no tab. It is not entered in
        // chatTypes either, so the next opening tries it again.
        if (ResourceManager.LoadChatPackage(resourceId) is not [var kind, var title, ..] lines)
            return;

        var isEmoji = kind == "isEmoji";
        AddTab(title, row);
        chatTitles[row] = title;
        chatTypes[resourceId] = isEmoji ? ReserveChatMsg.Type.Emoji : ReserveChatMsg.Type.ReserveChat;
        if (!isEmoji)
            chatPacks[row] = lines[HeadLines..];
        // The first pack added becomes the open one, and later ones leave the choice alone. This
        // must follow the filling of chatPacks, or a phrase pack would be shown as emoji.
        if (currentTab == null)
            SelectTab(row);
    }

    void Fill<T>(Catalog.BuyableItemR pack, IEnumerable<T> entries, Action<ChatItem, T> init)
    {
        // The pack shown before may have left its lock panel up. Items are built for a locked pack
        // as well and only then covered.
        unavailable.Active = false;
        contentContainer.DestroyChildren();
        foreach (var entry in entries)
            init(contentContainer.Spawn(chatItemPrefab()), entry);
        if (ChatTab.IsLocked(pack))
            LockPack(pack);
    }

    void ScrollToTop() => chatScroll.NormalizedPosition = 1;
}
