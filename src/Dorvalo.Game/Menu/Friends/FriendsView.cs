/*
 * Builds the node tree of the friends panel and the PWFManager that runs it. Build first makes the
 * controls, then creates the manager with references to them, and only then places them in the two
 * tab pages and the two boxes. Handlers made before the manager exists reach it through Panel,
 * while later ones bind to the local variable directly. The boxes go into a node that the caller
 * supplies, and the manager is attached to the finished page and returned.
 */
using Dorvalo.Game.Menu.Lobby;
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>The friends panel: its two tabs, and the search and block boxes that open over it.</summary>
static class FriendsView
{
    const string Gem = "Art/Rewards/gem";
    const float TabsHeight = 140;
    const float ToolsHeight = 136;
    const float BarHeight = 290;
    const float BoxWidth = 900;
    const float BoxHeight = 1280;

    /// <summary>
    /// Looked up when a handler runs, not when it is created. Instance must be set by then.
    /// </summary>
    static PWFManager Panel => PWFManager.Instance!;

    /// <param name="boxes">Takes the two boxes, which lie over all panels.</param>
    /// <param name="tabBadge">Says that an invitation is waiting.</param>
    public static PWFManager Build(FriendlyMatchMaking lobby, Node boxes, out Node tabBadge)
    {
        // The index passed to SelectTab must agree with the tabId given to the same button in
        // pwfTabs below.
        var friendsTab = Kit.Tab("دوستان", () => Panel.SelectTab(0), 370);
        var invitesTab = Kit.Tab("دعوت‌ها", () => Panel.SelectTab(1), 370);
        // A child of the invitations tab, so it moves with it. It starts hidden, and the caller
        // decides when to show it.
        tabBadge = invitesTab.Add(Kit.Badge(size: 54).At(Anchor.TopLeft, 40, -14).Hidden());
        var (friendsPage, invitesPage) = (TabPage(), TabPage());
        var (friends, invitations, results, blocked) = (Kit.List(), Kit.List(), Kit.List(), Kit.List());
        // Has no text, because its two icons and its "return" label are separate nodes, which the
        // manager can switch. They are placed inside it further down.
        var edit = Kit.Button(ButtonLook.Orange, "", () => Panel.EditToggle(), PWFManager.normalEditWidth, 92);
        var invite = Kit.PrimaryButton("ارسال دعوت", () => Panel.sendInvitation(), 520, 124);
        var entry = Kit.Pill(out var entryText, Gem, 150, 62);
        var fee = Kit.Pill(out var feeText, Gem, 380, 66);
        var prize = Kit.Pill(out var prizeText, Gem, 380, 66);
        var field = Kit.Field(out var searchField, "نام بازیکن…", 640, limit: 24);
        // Submitting the field searches, just like the search button beside it, and cancelling it
        // closes the whole box.
        searchField.Submitted += _ => Panel.FindByDisplayName();
        searchField.Cancelled += () => Panel.CloseSearchBox();

        // The templates are passed as methods, not as rows, so the manager can make a row whenever
        // it needs one. Nodes created inside this initializer, such as the bars and the notes for
        // empty lists, have no parent yet; the code below places them through the manager's
        // fields. The two Box calls also hand out the popups that are filled there.
        var panel = new PWFManager
        {
            pwfTabs =
            [
                new()
                {
                    tabId = 0,
                    tabButton = friendsTab,
                    boardContainer = friendsPage,
                },
                new()
                {
                    tabId = 1,
                    tabButton = invitesTab,
                    boardContainer = invitesPage,
                },
            ],
            friendlyMatchMaking = lobby,

            friendTemplate = FriendRows.Friend,
            friendsContainer = friends.Content,
            noFriends = Emptiness(
                "mascot-teacher",
                Theme.LightBody,
                "هنوز دوستی ندارید!\nبا «افزودن دوست» پیدایشان کنید"
            ),
            editBtn = edit,
            editIconOff = new Picture("Art/Icons/edit", 58).At(Anchor.Right, -42, 6),
            editIconOn = new Picture("Art/Icons/back", 46).At(Anchor.Right, -38, 6),
            returnTxt = Kit.Label(edit.Label.Style, "بازگشت").Stretched(22, 0, 66, 12),
            bottomInv = Bar(),
            bottomBlock = Bar(),
            inviteBtn = invite,
            inviteGrayout = new GrayoutEffect().On(invite),
            tipTxt = BarText("تا سه نفر از دوستانتان را انتخاب کنید"),
            entryHolder = Kit.Across(14).At(0, 78),
            entryTxt = entryText,
            infoMatch = Kit.Word(Theme.GoldLabel with { Size = 36 }),

            inviteTemplate = FriendRows.Invitation,
            invitesContainer = invitations.Content,
            noInvitations = Emptiness("mascot-sad", Theme.LightBody, "دوستانتان را خودتان به بازی دعوت کنید!"),
            inviteInfoTxt = Kit.Label(Theme.LightBody with { Size = 38 }).Sized(790, 70),
            entryInviteTxt = feeText,
            prizeTxt = prizeText,

            searchBox = Box("افزودن دوست", () => Panel.CloseSearchBox(), out var searchPanel),
            searchField = searchField,
            searchTopTxt = Kit.Label(Theme.Body, "نام دوستتان را بنویسید").Sized(760, 70),
            searchTemplate = FriendRows.SearchResult,
            searchContainer = results.Content,
            noResults = Emptiness("mascot-teacher", Theme.Hint, "نام هر بازیکن بالای صفحهٔ اصلی اوست"),

            blockBox = Box("مسدودها", () => Panel.CloseBlockBox(), out var blockPanel),
            blockTemplate = FriendRows.Blocked,
            blockContainer = blocked.Content,
            noBlocked = Emptiness("mascot-happy", Theme.Body, "هیچ بازیکنی را مسدود نکرده‌اید"),
        };

        // List and empty note share one area, so the note must be hidden once there are rows. The
        // two bars also share one place, and showing both would put the block bar over the
        // invitation bar. The list ends 300 above the bottom, just clear of the bars, which reach
        // up to 260 + 34 = 294.
        friendsPage.Holding(
            Kit.Button(ButtonLook.Blue, "افزودن دوست", panel.OpenSearchBox, 400, 92)
                .WithIcon("Art/Icons/add-friend")
                .Dock(Anchor.TopRight, -20, -24),
            edit.Named("Edit")
                .Dock(Anchor.TopLeft, 20, -24)
                .Holding(panel.editIconOff, panel.editIconOn, panel.returnTxt),
            Kit.Layer(friends, panel.noFriends).Stretched(0, ToolsHeight, 0, BarHeight + 10),
            panel.bottomInv.Holding(
                panel.tipTxt,
                panel.entryHolder.Holding(panel.infoMatch, Kit.Word(Theme.Label with { Size = 36 }, " ورودی"), entry),
                invite.At(0, -42)
            ),
            panel.bottomBlock.Holding(
                BarText("دوستانتان را حذف کنید یا مسدودها را ببینید"),
                Kit.Button(ButtonLook.Blue, "لیست مسدودها", panel.OpenBlockBox, 520, 124)
                    .WithIcon("Art/Icons/block")
                    .At(0, -42)
            )
        );
        // The list leaves 110 at the top for the information line and 130 at the bottom for the
        // two pills, which together are 380 + 20 + 380 = 780 wide.
        invitesPage.Holding(
            panel.inviteInfoTxt.At(Anchor.Top, 0, -66),
            Kit.Layer(invitations, panel.noInvitations).Stretched(0, 110, 0, 130),
            Kit.Across(20, fee, prize).At(Anchor.Bottom, 0, 72)
        );
        // The results start 314 below the top, which leaves room for the hint line and the search
        // field. The empty note lies in the same area as the list.
        searchPanel.Holding(
            panel.searchTopTxt.At(Anchor.Top, 0, -140),
            Kit.Across(
                    18,
                    field,
                    Kit.IconButton(ButtonLook.Blue, "Art/Icons/search", panel.FindByDisplayName).Named("Search")
                )
                .At(Anchor.Top, 0, -246),
            Kit.Layer(results, panel.noResults).Stretched(Surfaces.Border, 314, Surfaces.Border, Surfaces.Border)
        );
        blockPanel.Add(
            Kit.Layer(blocked, panel.noBlocked).Stretched(Surfaces.Border, 90, Surfaces.Border, Surfaces.Border)
        );
        // Placed outside the page, so the boxes can cover the other panels too.
        boxes.Holding(panel.searchBox, panel.blockBox);

        var page = MenuPages.Page("بازی با دوستان").WithCounter();
        page.Body.Holding(
            Kit.TabBar(Kit.RowWidth, friendsTab, invitesTab).Dock(Anchor.Top, 0, -24),
            friendsPage,
            invitesPage
        );
        // Attached last, when the nodes the manager refers to are in their places.
        return panel.On(page);
    }

    /// <summary>
    /// Starts below the tab bar. Both pages fill the same area, so only the selected one should be
    /// active.
    /// </summary>
    static Node TabPage() => new Node().Stretched(0, TabsHeight, 0, 0);

    /// <summary>
    /// Its height follows BarHeight, which also sets where the friends list ends, so the two change
    /// together.
    /// </summary>
    static Picture Bar() => new Picture(Surfaces.Plank).Sized(Kit.RowWidth, BarHeight - 30).Dock(Anchor.Bottom, 0, 34);

    static RichLabel BarText(string text) => Kit.Label(Theme.Label with { Size = 38 }, text).Sized(750, 60).At(0, 78);

    /// <summary>
    /// The order puts the glow behind the mascot. The note is created visible, and the manager has
    /// to hide it when its list has rows.
    /// </summary>
    static Node Emptiness(string mascot, TextStyle style, string text) =>
        Kit.Layer(
            Kit.Glow(620, Theme.Yellow.WithAlpha(0.3f)).At(0, 90),
            new Picture($"Art/Brand/{mascot}", 380, 460).At(0, 90),
            Kit.Paragraph(style, text, 740, 150).At(0, -240)
        );

    /// <summary>
    /// Makes a hidden layer that holds the dim and the popup and blocks the pointer, so presses do
    /// not reach the panel beneath. The popup is handed out for the caller to fill, while the
    /// returned StackedBox opens and closes the layer.
    /// </summary>
    static StackedBox Box(string title, Action onClose, out Node popup)
    {
        popup = Kit.Popup(title, BoxWidth, BoxHeight, onClose);
        var dim = Kit.Dim(1);
        var root = Kit.Layer(dim, popup).Set(layer => layer.BlocksPointer = true).Hidden();
        // The StackedBox does not exist yet when its animator is made, so the closed callback
        // finds it through root when it runs.
        return new StackedBox
        {
            animator = root.Attach(Kit.PopAnimator(popup, closed: () => root.Get<StackedBox>()!.Dismiss())),
            background = dim,
        }.On(root);
    }
}
