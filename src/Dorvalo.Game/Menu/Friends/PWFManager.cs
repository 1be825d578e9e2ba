/*
 * Runs the panel's life cycle and its two tabs. OnCreate writes the fee and prize and binds the
 * lists, so it has to precede OnEnable, which at each showing clears the selection, returns to
 * invite mode and starts the activity polling. OnDestroy unbinds the lists again.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.Friends;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>The play-with-friends panel: a tab of friends to invite, and a tab of the invitations received.</summary>
public sealed partial class PWFManager : Behaviour
{
    const int FriendsTab = 0;
    const int InvitationsTab = 1;

    /// <summary>By tab id.</summary>
    public required PWFTab[] pwfTabs;
    public required TextWidget entryTxt;
    public required TextWidget entryInviteTxt;
    public required TextWidget prizeTxt;

    PWFTab? currentTab;

    public static PWFManager? Instance { get; private set; }

    static Entity.Match PrivateMatch => CatalogManager.GetCatalog()?.pwfRoom?.match ?? new();

    static MyClientUserData? Me => UserDataManager.getMyUserData();

    /// <summary>Whether the player can pay for a private match. If not, the shop is offered.</summary>
    public static bool checkEntryFee()
    {
        // With no user data the comparison with null is false, so the player counts as unable to
        // pay. A balance equal to the fee is enough.
        if (Me?.gem >= PrivateMatch.enterFee)
            return true;

        Dialog.OpenDefaultYesNo(
            "الماس کافی نداری میخوای بریم فروشگاه؟",
            () => MenuManager.Instance?.PushMenu(MenuManager.Instance.shop)
        );
        return false;
    }

    public void SelectTab(int id)
    {
        if (currentTab?.tabId == id)
            return;

        // The id serves as an index here and is compared with tabId above, so each tab's tabId
        // must equal its position in pwfTabs.
        currentTab = pwfTabs[id];
        foreach (var tab in pwfTabs)
            tab.Show(tab == currentTab);
        if (id == InvitationsTab)
            RefreshInvitations();
    }

    protected override void OnCreate()
    {
        Instance = this;
        entryTxt.Text = $"{PrivateMatch.enterFee}";
        entryInviteTxt.Text = $"ورودی بازی {PrivateMatch.enterFee} ";
        prizeTxt.Text = $"جایزه برنده  {PrivateMatch.prize} ";
        ListFriends();
        ListBlocked();
        ListInvitations();
    }

    protected override void OnEnable()
    {
        selectedFriends.Clear();
        isInviting = false;
        // The first showing prefers the invitations if there are any; later ones keep the tab last
        // open.
        SelectTab(currentTab?.tabId ?? (proccessList.Count > 0 ? InvitationsTab : FriendsTab));
        SwitchMode(toInvite: true);
        StartRoutine(WatchActivity());
    }

    protected override void OnDestroy()
    {
        // Until disposed, a RowList stays subscribed to its model and would go on making rows for
        // a panel that is gone.
        views?.Dispose();
        blockedViews?.Dispose();
        pitemsViews?.Dispose();
        // Another panel may have registered itself meanwhile, and its reference must stay.
        if (Instance == this)
            Instance = null;
    }

    static T Row<T>(Func<T> template, UserDataEsencial profile)
        where T : ProfileRow
    {
        var row = template();
        row.Init(profile);
        return row;
    }

    public sealed class PWFTab
    {
        public required int tabId;
        public required KitTab tabButton;
        public required Node boardContainer;

        public void Show(bool isOn) => tabButton.IsOn = boardContainer.Active = isOn;
    }
}
