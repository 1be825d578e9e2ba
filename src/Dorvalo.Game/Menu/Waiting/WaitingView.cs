/*
 * Builds the two waiting pages, one for a free-for-all and one for two teams of two, with the
 * cards that sit on them. Both page methods make hidden cards, wrap each in a place, hand cards
 * and places to a manager, lay its widgets out on a page and attach it there. From then on the
 * manager drives the page through those references, and a player who sits down gets a card shown
 * over a free place.
 */
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Menu.Widgets;

namespace Dorvalo.Game.Menu.Waiting;

static class WaitingView
{
    const float CardWidth = 256;
    const float CardHeight = 310;
    /// <summary>
    /// Shared by the card's portrait and the dimmed faces of the free places, so that the face
    /// stays put when a card covers it.
    /// </summary>
    const float PortraitY = 38;

    public static readonly Sprite Vacancy = new((canvas, box) => canvas.Recess(box, 35, Theme.Night.WithAlpha(0.55f)));

    /// <summary>
    /// SearchMMManager shows the first maxUser - 1 places: a table of two keeps only the first, a
    /// table of four all three.
    /// </summary>
    public static SearchMMManager FreeForAll()
    {
        PlayerInfoMM[] opponents = [Card(), Card(), Card()];
        var countdown = Kit.Pill(out var timer, "Art/Icons/clock", 260, 80);
        var own = Card();
        var ownPlace = OwnSlot(own, out var ownFace, out var ownName);
        var waiting = new SearchMMManager
        {
            currentPlayerInfo = own,
            ownFace = ownFace,
            ownName = ownName,
            oppPlayers = opponents,
            oppPlayerContainer = [.. opponents.Select(Slot)],
            timer = timer,
            tableTittle = Kit.Label(Theme.Title).Sized(700, 100),
            tableIcon = new Picture().Sized(220, 230),
            colorText = Kit.Label(Theme.Heading),
            spritesBagde = TableLooks.Badges,
        };
        var page = MenuPages.Page("جستجوی حریف");
        page.Body.Holding(
            Kit.Rays(520, Theme.Trim.WithAlpha(0.4f)).At(0, 540),
            waiting.tableIcon.At(0, 560),
            waiting.tableTittle.At(0, 400),
            countdown.At(0, 296),
            Kit.Across(18, waiting.oppPlayerContainer).At(0, 60),
            Versus().At(0, -172),
            ownPlace.At(0, -400),
            ColorTag("رنگ تو", waiting.colorText, 380).At(0, -624)
        );
        return waiting.On(page);
    }

    /// <summary>
    /// The teammate's card is kept out of the opponents' arrays, so that a search for a free
    /// opponent's place cannot return it.
    /// </summary>
    public static CoopManager TwoAgainstTwo()
    {
        PlayerInfoMM[] opponents = [Card(), Card()];
        var own = Card();
        var ownPlace = OwnSlot(own, out var ownFace, out var ownName);
        var waiting = new CoopManager
        {
            currentPlayerInfo = own,
            ownFace = ownFace,
            ownName = ownName,
            teamPlayerInfo = Card(),
            oppPlayers = opponents,
            oppPlayerContainer = [.. opponents.Select(Slot)],
            timer = Kit.Label(Theme.Label),
            tableTittle = Kit.Label(Theme.Title, "دو به دو", Alignment.MiddleRight).Sized(420, 100),
            tableIcon = new Picture().Sized(200, 210),
            prizeTxt = Kit.Word(Theme.GoldLabel with { Size = 52 }),
            colorText = Kit.Label(Theme.Heading),
            teamColorTxt = Kit.Label(Theme.Heading),
            teamBadges = [.. Enumerable.Range(0, 4).Select(_ => new Picture().Sized(70, 84))],
            badgeSprites = [Sprite.Load("Art/Badges/team-own"), Sprite.Load("Art/Badges/team-other")],
            coopHands = [Handshake(), Handshake()],
            findingTxt = [Looking("در جستجوی یار..."), Looking("در جستجوی حریف...")],
            spritesBagde = TableLooks.Badges,
            spriteBagde = TableLooks.Badges,
        };
        var page = MenuPages.Page("بازی تیمی");
        page.Body.Holding(
            waiting.tableIcon.At(210, 560),
            waiting.tableTittle.At(-130, 606),
            Kit.Across(14, Kit.Word(Theme.Label, "جایزه"), waiting.prizeTxt, new Picture("Art/Rewards/gem", 64))
                .Dock(Anchor.Right, -342, 516),
            waiting.timer.At(-310, 606),
            Side(waiting, 1, "تیم حریف", waiting.oppPlayerContainer).At(0, 180),
            Versus().At(0, -64),
            Side(waiting, 0, "تیم تو", ownPlace, Slot(waiting.teamPlayerInfo, 3)).At(0, -392),
            ColorTag("تو", waiting.colorText, 290).At(250, -624),
            ColorTag("یار", waiting.teamColorTxt, 290).At(-250, -624)
        );
        return waiting.On(page);
    }

    /// <summary>256 by 310. It is hidden, and pops up whenever it is shown.</summary>
    public static PlayerInfoMM Card()
    {
        var card = new PlayerInfoMM
        {
            borderImage = new Picture().Stretched(),
            card = new Picture(CardArt.Face).Stretched(),
            timerIndicator = new Picture().Sized(190, 190).At(0, PortraitY),
            avatarBack = new Picture(CardArt.Socket).Sized(160, 160).At(0, PortraitY),
            avatar = new Portrait().Sized(132, 132).At(0, PortraitY),
            ringMyAvater = new Picture(Surfaces.Ring).Sized(150, 150).At(0, PortraitY),
            username = Kit.PlayerName(Theme.Heading with { Size = 38 }).Sized(212, 56).At(0, -98),
        };
        // Hidden also marks a place as free: OpponentCard picks the first place whose card is
        // inactive, so a card must not start out shown.
        var node = new Node()
            .Sized(CardWidth, CardHeight)
            .Hidden()
            .Holding(
                card.borderImage,
                card.card,
                card.timerIndicator,
                card.avatarBack,
                card.avatar,
                card.ringMyAvater,
                card.username,
                CardView.TeamBadge(card, 64).At(82, 108)
            );
        return card.On(PoppingUp(node));
    }

    /// <summary>A card's place. While it is free, faces flick by in it as on a fruit machine.</summary>
    static Node Slot(PlayerInfoMM card, int index)
    {
        var face = new Portrait { Color = Color.White.WithAlpha(0.5f) }
            .Sized(150, 150)
            .At(0, PortraitY);
        // Each index has six avatars of its own: 0 flicks through 0 to 5, 1 through 6 to 11. At 5
        // frames a second a round takes 1.2 seconds.
        var reel = new LoadingController
        {
            target = face,
            frames = [.. Enumerable.Range(6 * index, 6).Select(ResourceManager.LoadAvatar)],
            framesPerSecond = 5,
        };
        var free = new Picture(Vacancy) { Order = -1 }
            .Stretched(6)
            .Holding(face.With(reel), Kit.Label(Theme.Label with { Size = 60 }, "؟").At(0, -94));
        // The card has to be the first child, since OpponentCard reads Children[0] to see whether
        // the place is free. The order of -1 still keeps the vacancy behind it.
        return new Node().Sized(CardWidth, CardHeight).Holding(card, free);
    }

    /// <summary>The player's own place: until the server names the seat, it shows the player, dimmed.</summary>
    static Node OwnSlot(PlayerInfoMM card, out Picture face, out TextWidget name)
    {
        // No reel here: Unseat writes the player's own avatar and name into these two widgets.
        face = new Portrait { Color = Color.White.WithAlpha(0.5f) }
            .Sized(150, 150)
            .At(0, PortraitY);
        name = Kit.PlayerName(Theme.Label with { Size = 38 }).Sized(212, 56).At(0, -98);
        var free = new Picture(Vacancy) { Order = -1 }
            .Stretched(6)
            .Holding(face, name);
        return new Node().Sized(CardWidth, CardHeight).Holding(card, free);
    }

    /// <summary>
    /// Side 0 is the player's team and 1 the other, as with teamIndex on the cards. Side 0 takes
    /// badges 0 and 1, side 1 takes 2 and 3. The 244 between the two places leaves room in the
    /// middle for the search text, 220 wide, and the handshake, 210.
    /// </summary>
    static Node Side(CoopManager waiting, int side, string name, params Node[] slots) =>
        new Node().Holding(
            Kit.Across(
                    20,
                    waiting.teamBadges[2 * side],
                    Kit.Word(Theme.Label with { Size = 50 }, name),
                    waiting.teamBadges[2 * side + 1]
                )
                .At(0, 212),
            Kit.Across(244, slots),
            waiting.findingTxt[side],
            waiting.coopHands[side]
        );

    public static RichLabel Versus()
    {
        var label = Kit.Label(Theme.Hero with { Size = 70 }, "در برابر");
        label.ScaleTo(1.08f, 0.7f).Eased(Ease.InOutSine).Repeat(backAndForth: true);
        return label;
    }

    /// <summary>
    /// The colour's name is the caller's own widget and is only placed here, so the manager can go
    /// on writing to it.
    /// </summary>
    public static Picture ColorTag(string caption, TextWidget color, float width) =>
        Kit.Row(88, width)
            .Holding(
                Kit.Label(Theme.Body, $"{caption}:", Alignment.MiddleRight).Stretched(0, 0, 30, 8),
                color.Sized(170, 70).Dock(Anchor.Left, 20, 4)
            );

    static RichLabel Looking(string text) => Kit.Paragraph(Theme.LightBody with { Size = 36 }, text, 220, 130);

    static Node Handshake() => PoppingUp(new Picture("Art/Badges/team-hands", 210).Hidden());

    /// <summary>
    /// With OutBack the scale runs from 0 to a little past 1 and settles at 1. The timeline sets
    /// the scale outright, so one that the caller gave the node would be lost.
    /// </summary>
    static Node PoppingUp(Node node) =>
        node.With(
            new Animator
            {
                Initial = "Pop",
                ["Pop"] = new Timeline(0.35f)
                    .During(0, 0.35f, t => node.Scale = new(t), Ease.OutBack)
                    .At(0, AudioManager.PlayPopup),
            }
        );
}
