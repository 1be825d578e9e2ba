/*
 * Builds the pages for the win tables, the event and the league, and wires each to the behaviour
 * that fills it. Each builder lays out a header, a scrolling list and a block at the bottom for
 * the player's own standing, then passes these nodes to its manager, which it puts on the page.
 * Row supplies the rows for all three, while Timer, List and Near make the parts that pages share.
 * The list heights are computed by hand from the constants, so a changed header or row size has to
 * be followed through those sums.
 */
using Dorvalo.Game.Menu.Events;
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.Leaderboards;

/// <summary>The three ranking pages and the row that they share.</summary>
static class LeaderboardsView
{
    const float RowHeight = 124;
    const float RowGap = 12;
    const float ListWidth = 830;
    /// <summary>
    /// Each list gets what is left of this below its top, less a margin of 20.
    /// </summary>
    const float BodyHeight = 1410;

    /// <summary>Where the body of a page stands on the canvas.</summary>
    const float BodyY = -104;

    /// <summary>The dots between the best rows and the rows around the player.</summary>
    const float DotsHeight = 40;

    /// <summary>Four rows: the one above the player, the player, and two below.</summary>
    const float NearHeight = 4 * RowHeight + 3 * RowGap + DotsHeight;

    /// <summary>
    /// White, so that LeaderboardItem can tint it with rankColor.
    /// </summary>
    static readonly Sprite Disc = new((canvas, box) => canvas.Oval(box.Inset(2), Color.White), bleed: 1);

    public static LeaderBoardManager Board()
    {
        var page = MenuPages.Page("برترین‌ها");
        // A tab's position becomes its lbId, which LeaderBoardManager casts to BoardType.
        // Reordering the tabs would make them fetch each other's tables.
        KitTab[] tabs =
        [
            Kit.Tab("همه", width: 196),
            Kit.Tab("ماهانه", width: 196),
            Kit.Tab("هفتگی", width: 196),
            Kit.Tab("روزانه", width: 196),
        ];
        // Starts hidden, because the all-time table opens first and has no end to count down to.
        var info = Timer(out var time, "تا اهدای جوایز").Dock(Anchor.Top, 0, -146).Hidden();
        var list = List(top: 250);
        var near = Near(out var nearRows, out var unranked);
        // The list is 1410 - 250 - 20 = 1140 high on its own. With the player's block of 572 and a
        // gap of 16 below it, 552 remain.
        var board = new LeaderBoardManager
        {
            leaderboardItemPrefab = Row,
            bestPlayerContainer = list.Content,
            nearPlayerContainer = nearRows,
            nearContainer = near,
            unranked = unranked,
            lbTAbs = [.. tabs.Select((tab, id) => new LeaderBoardTab(id, tab))],
            info = info,
            infoTime = time,
            scrollviewRTransform = list,
            bigViewportH = BodyHeight - 250 - 20,
            normalViewportH = BodyHeight - 250 - 20 - NearHeight - 16,
        };
        foreach (var tab in board.lbTAbs)
            tab.tabButton.Clicked += () => board.SelectTab(tab.lbId);
        page.Body.Holding(Kit.TabBar(Kit.RowWidth + 14, tabs).Dock(Anchor.Top, 0, -14), info, list, near);
        return board.On(page);
    }

    public static LeaderBoardEvent EventBoard(EventsManager card)
    {
        var page = MenuPages.Page("جدول رویداد");
        // The title is blank until LeaderBoardEvent.SelectTab writes it. The tab gets id 0 below,
        // the id OnEnable selects.
        var tab = Kit.Tab("", width: 560);
        // Heading and countdown stay short, so that four best rows fit above the player's own.
        var heading = Kit.Label(Theme.Label with { Size = 36 }, "").Sized(780, 52).Dock(Anchor.Top, 0, -126);
        // The empty caption leaves only clock and time, so the pill can shrink from 620 to 360.
        var info = Timer(out var time, "").Sized(360, 76);
        time.At(Anchor.Left, 200, 0);
        // Container and pill are switched separately: the container goes when the event is over,
        // the pill is turned on when a reply brings a header.
        var timer = new Node().Sized(360, 76).Dock(Anchor.Top, 0, -178).Holding(info);
        const float listTop = 256;
        var list = List(top: listTop);
        var near = Near(out var nearRows, out var unranked);
        // Beside the player's block the list keeps 1410 - 256 - 20 - 572 - 16 = 546, and four rows
        // with their gaps take 532. A header lower by more than 14 would cut into the fourth row.
        var board = new LeaderBoardEvent
        {
            leaderboardItemPrefab = Row,
            bestPlayerContainer = list.Content,
            nearPlayerContainer = nearRows,
            nearContainer = near,
            unranked = unranked,
            lbTAbs = [new(0, tab)],
            info = info,
            infoTime = time,
            scrollviewRTransform = list,
            bigViewportH = BodyHeight - listTop - 20,
            normalViewportH = BodyHeight - listTop - 20 - NearHeight - 16,
            timerContainer = timer,
            tittle = heading,
            eventsManager = card,
        };
        page.Body.Holding(Kit.TabBar(Kit.RowWidth + 14, tab).Dock(Anchor.Top, 0, -14), heading, timer, list, near);
        return board.On(page);
    }

    /// <summary>
    /// The text for rankOnMenu belongs to the caller and is not placed on this page; the manager
    /// just receives it along with the page's own rankText.
    /// </summary>
    public static LeagueManager League(TextWidget rankOnMenu)
    {
        var page = MenuPages.Page("لیگ");
        var description = Kit.Paragraph(Theme.Body with { Size = 36, LineHeight = 1.4f }, "", 600, 170);
        var time = Kit.Pill(out var timeText, "Art/Icons/clock", 250, 60);
        var about = Kit.Row(200, Kit.RowWidth)
            .Dock(Anchor.Top, 0, -24)
            .Holding(
                description.At(Anchor.Right, -320, 0),
                new Picture("Art/Icons/league", 120).At(Anchor.Left, 145, 30),
                time.At(Anchor.Left, 145, -62)
            );
        var rank = Kit.Pill(out var rankText, width: 360, height: 70);
        var prize = Kit.Pill(out var prizeText, "Art/Rewards/gem", 300, 70);
        var standing = Kit.Across(
                40,
                rank.Holding(
                    Kit.Label(Theme.Label with { Size = 36, Outline = Color.Clear }, "رتبه شما")
                        .Sized(170, 60)
                        .At(80, 0)
                ),
                prize
            )
            .Sized(0, 70)
            .Dock(Anchor.Top, 0, -246);
        // Keeps the number clear of its label: in the pill of 360 the number may use 18 to 160
        // from the left, and the label covers 175 to 345.
        rankText.Stretched(18, 0, 200, 0);
        const float listTop = 340;
        var list = List(top: listTop);
        // Holds a single row for the player, where the other pages have the block made by Near. It
        // starts hidden.
        var pinned = new Node().Sized(ListWidth, RowHeight).Dock(Anchor.Bottom, 0, 18);
        // The value tmp is the height on the canvas of the pinned row's upper edge: -104 - 705 +
        // 18 + 124 = -667. It repeats the 18 from the docking of pinned, so the two must change
        // together. The list is 1050 high alone and 896 above the pinned row.
        var league = new LeagueManager
        {
            leaderboardItemPrefab = () => Row("ستاره"),
            allPlayerContainer = list.Content,
            currentPlayerContainer = pinned,
            infoTime = timeText,
            rankMain = rankOnMenu,
            rankHeader = rankText,
            prizeHeader = prizeText,
            Tittle = page.Title,
            description = description,
            scrollviewRTransform = list,
            tmp = BodyY - BodyHeight / 2 + 18 + RowHeight,
            bigViewportH = BodyHeight - listTop - 20,
            normalViewportH = BodyHeight - listTop - 20 - RowHeight - 30,
        };
        page.Body.Holding(about, standing, list, pinned.Hidden());
        return league.On(page);
    }

    /// <summary>
    /// Without a parameter it can be passed directly as the row factory; the league needs a lambda
    /// to give its own unit.
    /// </summary>
    public static LeaderboardItem Row() => Row("برد");

    /// <param name="unit">What the score counts.</param>
    public static LeaderboardItem Row(string unit)
    {
        // Hidden until LeaderboardItem.Init finds that the row is the player's own.
        var border = new Picture(Surfaces.GoldRow).Stretched().Hidden();
        var rankImage = new Picture().Sized(92, 92).At(Anchor.Right, -64, 4);
        var rank = Kit.Label(Theme.Label with { Size = 40 }).Stretched(0, 4, 0, 0);
        var avatar = Kit.Avatar(out var portrait, 108).At(Anchor.Right, -178, 2);
        // Reaches 4 beyond the portrait on each side; its sprite comes from Init, by place.
        var ring = new Picture().Stretched(-4);
        // From the left of the 830 wide row the name covers 370 to 570, between the score, which
        // ends at 352, and the portrait, which starts at 598. A wider name box would run into one
        // of them.
        var name = Kit.PlayerName(Theme.Heading with { Size = 38 }, Alignment.MiddleRight)
            .Sized(200, 64)
            .At(Anchor.Right, -360, 0);
        // The score starts where its unit ends, so that a short number keeps as close to it as a long one.
        var score = Kit.Label(Theme.Heading with { Size = 44 }, alignment: Alignment.MiddleLeft)
            .Sized(80, 64)
            .At(Anchor.Left, 312, 0);
        // Room for the event's longer unit; a prize beside it comes with a short one.
        var wins = Kit.Label(Theme.Heading with { Size = 30, Color = Theme.FaintInk }, unit, Alignment.MiddleRight)
            .Sized(124, 56)
            .At(Anchor.Left, 198, 0);
        // Stands at 192 to 252, within the unit label's own space of 136 to 260, so only one of
        // the two may show. ShowScoreLabel swaps them.
        var token = new Picture("Art/Board/token", 60).At(Anchor.Left, 222, 0).Hidden();
        var prizeIcon = new Picture().Sized(54, 54).At(Anchor.Left, 32, 0);
        var prize = Kit.Pill(out var prizeText, width: 170, height: 64)
            .At(Anchor.Left, 92, 0)
            .Holding(prizeIcon)
            .Hidden();
        // The icon covers 5 to 59 from the left, so the amount starts at 62.
        prizeText.Stretched(62, 0, 12, 0);
        avatar.Holding(ring);

        // The sprite arrays are read by place, so their order is fixed: first, second, third, then
        // the rest, and for the rings a fifth for the player's own row. The gem piles are numbered
        // the other way round, with gem-pile-3 going to rank 1.
        return new LeaderboardItem
        {
            lbData = new()
            {
                username = name,
                score = score,
                rank = rank,
                avatar = portrait,
                rankImage = rankImage,
                avatarBorder = ring,
                prizeIm = prizeIcon,
                rankSprite =
                [
                    Sprite.Load("Art/Badges/medal-1"),
                    Sprite.Load("Art/Badges/medal-2"),
                    Sprite.Load("Art/Badges/medal-3"),
                    Disc,
                ],
                avatarBorderSpr = [Ring(0xf7c53b), Ring(0xd6dde3), Ring(0xd08a4a), Ring(0x8a5a33), Ring(0x4fbd1c)],
                PrizeSprs =
                [
                    Sprite.Load("Art/Rewards/gem-pile-3"),
                    Sprite.Load("Art/Rewards/gem-pile-2"),
                    Sprite.Load("Art/Rewards/gem-pile-1"),
                    Sprite.Load("Art/Rewards/gem"),
                ],
                border = border,
                prizeContainer = prize,
                prizeTxt = prizeText,
                winTxt = wins,
                tokenIcon = token,
            },
        }.On(
            Kit.Row(RowHeight, ListWidth)
                .Holding(border, rankImage.Holding(rank), avatar, name, score, wins, token, prize)
        );
    }

    /// <summary>
    /// Returns the pill, which the boards show and hide as info, and hands out the text that the
    /// countdown writes to.
    /// </summary>
    static Picture Timer(out RichLabel time, string caption)
    {
        time = Kit.Label(Theme.GoldLabel with { Size = 44 }).Sized(240, 70).At(Anchor.Left, 210, 0);
        var pill = new Picture(Surfaces.Trough)
            .Sized(620, 84)
            .Holding(new Picture("Art/Icons/clock", 58).At(Anchor.Left, 50, 0), time);
        return caption.Length == 0
            ? pill
            : pill.Holding(Kit.Label(Theme.Label with { Size = 36 }, caption).Sized(280, 64).At(Anchor.Right, -170, 0));
    }

    /// <summary>
    /// The height follows the same sum as bigViewportH in the builders: a top of 250 gives 1140.
    /// Change them together.
    /// </summary>
    static ScrollView List(float top) =>
        new ScrollView(Kit.Down(RowGap).Set(rows => rows.Padding = new(0, 10)))
            .Dock(Anchor.Top, 0, -top)
            .Sized(ListWidth, BodyHeight - top - 20);

    /// <summary>
    /// Rows and unranked share the space under the dots, 572 - 40 = 532, exactly four rows and
    /// three gaps. Both the message and the whole block start hidden.
    /// </summary>
    static Node Near(out Node rows, out Node unranked)
    {
        rows = Kit.Down(RowGap).Dock(Anchor.Top, 0, -DotsHeight).Sized(ListWidth, 0);
        unranked = new Node()
            .Sized(ListWidth, NearHeight - DotsHeight)
            .Dock(Anchor.Bottom)
            .Holding(
                new Picture("Art/Brand/mascot-sad", 260).At(0, 70),
                Kit.Paragraph(Theme.LightBody, "هنوز در این جدول رتبه‌ای نداری. بازی کن تا نامت اینجا بیاید!", 780, 140)
                    .At(0, -150)
            )
            .Hidden();
        return new Node()
            .Sized(ListWidth, NearHeight)
            .Dock(Anchor.Bottom, 0, 16)
            .Holding(
                Kit.Label(Theme.GoldLabel with { Size = 44 }, "• • •").Sized(300, DotsHeight).Dock(Anchor.Top),
                rows,
                unranked
            )
            .Hidden();
    }

    /// <summary>
    /// Inset and stroke scale with the width, so the ring looks alike at any size: at 116 wide it
    /// is inset by about 7 and drawn about 10 thick.
    /// </summary>
    static Sprite Ring(uint color) =>
        new(
            (canvas, box) => canvas.Oval(box.Inset(box.Width * 0.06f), Color.Hex(color), stroke: box.Width * 0.09f),
            bleed: 4
        );
}
