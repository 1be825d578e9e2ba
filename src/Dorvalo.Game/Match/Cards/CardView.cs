/*
 * Assembles the nodes of a player's card and stores the parts in a PlayerInfoUI, which later
 * shows, colors and resizes them. Own and Opponent make the card with its pictures first, then the
 * turn clock, and finally the node tree, with shared helpers that both create a part and write it
 * into the card's fields. Children are listed from back to front, so their order decides what
 * covers what. Only the own card has the throbbing dial and the alarm.
 */
using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Match.Dice;
using SkiaSharp;

namespace Dorvalo.Game.Match.Cards;

/// <summary>Builds the own card, which lies below the dice, and the opponents', which stand in a row above the board.</summary>
public static class CardView
{
    /// <summary>Where the own card belongs on the canvas.</summary>
    public static readonly Vector2 OwnPlace = new(0, -846);

    const float OpponentWidth = 312;

    /// <summary>The top of an opponent's card that only the portrait fills.</summary>
    const float Headroom = 122;

    /// <summary>Below this share of the turn the own timer throbs.</summary>
    const float Hurry = 0.33f;

    static readonly Vector2 tokenSize = new(104, 54);
    /// <summary>
    /// The picture's top 122 stays empty, so at height 280 the parchment's area is 158 tall and at
    /// 315 it is 193; the borders use the same headroom to fit around it.
    /// </summary>
    static readonly Sprite opponentFace = CardArt.Below(Headroom, CardArt.Face);
    static readonly Sprite[] opponentBorders = [.. CardArt.Borders.Select(border => CardArt.Below(Headroom, border))];
    /// <summary>
    /// Shapes count y downward from the middle, nodes upward: the portrait at y 52 is shaded at
    /// -52. The wide box spans -21 to 143, or 119 to 283 from the top of a card 280 high, which is
    /// the parchment's 122 to 280 with 3 to spare.
    /// </summary>
    static readonly Sprite opponentCover = CardArt.Cover(
        (Shapes.Around(0, 61, OpponentWidth + 6, 164), 39),
        (Shapes.Around(0, -52, 138, 138), 69)
    );

    /// <summary>
    /// The first box reaches 3 beyond the 500 by 152 border on every side; the second is a disc
    /// around the dial.
    /// </summary>
    static readonly (SKRect, float)[] ownShapes =
    [
        (Shapes.Around(-28, 2, 506, 158), 39),
        (Shapes.Around(195, 0, 200, 200), 100),
    ];
    static readonly Sprite ownCover = CardArt.Cover(ownShapes);
    /// <summary>
    /// Takes over from ownCover once the tokens' counter is shown; the added pill lies over the
    /// counter at (-84, 82).
    /// </summary>
    static readonly Sprite ownCoverWithTokens = CardArt.Cover([.. ownShapes, (Shapes.Around(-84, -82, 109, 59), 30)]);

    /// <summary>580 by 200.</summary>
    public static PlayerInfoUI Own()
    {
        var ring = new TimerRing(186);
        var alarm = Kit.Glow(330, Color.Hex(0xff3020)).Set(glow => glow.Opacity = 0);
        var card = new PlayerInfoUI
        {
            borderImage = new Picture().Sized(500, 152).At(-28, -2),
            card = new Picture(CardArt.Face).Sized(500, 152).At(-28, -2),
            avatarBack = new Picture(CardArt.Socket).Sized(142, 142),
            avatar = new Portrait().Sized(116, 116),
            ringMyAvater = new Picture(Surfaces.Ring).Sized(134, 134),
            timerIndicator = ring,
            username = Name(46).Sized(320, 60).At(-82, 22),
            dimImage = new Picture(ownCover).Stretched(),
            dimImageToken = new Picture(ownCoverWithTokens).Stretched().Hidden(),
            chatBubble = BubbleView.Build(below: false, textWidth: 170, toTheRight: true),
        };
        var dial = new Picture(CardArt.Track)
            .Sized(186, 186)
            .Holding(ring, card.avatarBack, card.avatar, card.ringMyAvater);
        card.timerAnimator = Throb(dial, alarm);
        // Only the own clock is given an alarm, and SoundAlarm decides at the time of the call
        // whether it sounds.
        card.skeletonAnimator = TurnClock.Build(out card.clockAnimator, () => SoundAlarm(card.timerAnimator));

        return card.On(
            new Node()
                .Named("OwnCard")
                .Sized(580, 200)
                .Holding(
                    Steady(card.borderImage, card.card, card.username),
                    new Node().At(195, 0).Holding(alarm, dial),
                    Tokens(card).At(-84, 82),
                    card.dimImageContainer.Stretched().Holding(card.dimImage, card.dimImageToken),
                    TeamBadge(card).At(268, 68),
                    Warnings(card, 46).At(-82, -32),
                    card.clockContainer.At(-264, 62).Holding(card.skeletonAnimator),
                    Removed(card).At(195, 0),
                    // Over the avatar's shoulder, right of the dice, also when the card grows on its turn.
                    card.chatBubble.Node.At(300, 96)
                )
                .With(card.timerAnimator)
        );
    }

    /// <summary>312 by 280, to hang from the top of the canvas. On its turn it grows downward by about 65.</summary>
    public static PlayerInfoUI Opponent()
    {
        var ring = new TimerRing(152);
        var card = new PlayerInfoUI
        {
            borderColors = opponentBorders,
            borderImage = new Picture().Sized(OpponentWidth, PlayerInfoUI.smallCardHeight).Dock(Anchor.Top),
            card = new Picture(opponentFace).Sized(OpponentWidth, PlayerInfoUI.smallCardHeight).Dock(Anchor.Top),
            avatarBack = new Picture(CardArt.Socket).Sized(128, 128),
            avatar = new Portrait().Sized(104, 104),
            timerIndicator = ring,
            username = Name(40).Sized(262, 46),
            oppDie = [DieView.Opponent(0, 58), DieView.Opponent(1, 58)],
            dieSingle = [DieView.Opponent(0, 62)],
            DimtokenCardOpp = new Picture(CardArt.PillCover).Stretched(-2).Hidden(),
            dimImageContainer = new Picture(opponentCover).Stretched(),
            chatBubble = BubbleView.Build(below: true, textWidth: 264),
        };
        card.skeletonAnimator = TurnClock.Build(out card.clockAnimator);
        // Shared by the clock's track, the avatar and the removal mark, which must stay
        // concentric; opponentCover repeats it as -52 and has to change with it.
        var portrait = new Vector2(0, 52);

        // The running clock must lie above the card but beneath the avatar, so the still parts are
        // split into two Steady branches around it. The name, warnings, dice and bubble sit inside
        // the card picture and follow its height when PlayerInfoUI stretches it; the portrait,
        // tokens and badge sit outside it and do not. With the pivot at 0.8 of the height, a scale
        // of 1.1 adds only 0.1 * 56 = 5.6 at the top and sends the rest of the growth down.
        return card.On(
            new Button(card.OpenAddFriendData) { Reacts = false, Pivot = new(0.5f, 0.8f) }
                .Named("OpponentCard")
                .Sized(OpponentWidth, PlayerInfoUI.smallCardHeight)
                .Holding(
                    Steady(
                        card.borderImage,
                        card.card.Holding(
                            new Column()
                                .Stretched(0, Headroom + 46, 0, 24)
                                .Holding(
                                    card.username,
                                    Warnings(card, 38).Sized(270, 66).Set(row => row.Alignment = Alignment.MiddleRight)
                                ),
                            card.oppDieContainer.At(Anchor.Bottom, -62, 58)
                                .Holding(
                                    card.oppDie[0].Node.At(-37, 0),
                                    card.oppDie[1].Node.At(37, 0),
                                    card.dieSingle[0].Node.Hidden()
                                ),
                            card.chatBubble.Node.At(Anchor.Bottom, 0, 8)
                        )
                    ),
                    card.clockContainer.At(portrait.X, portrait.Y)
                        .Holding(
                            new Picture(CardArt.Track).Sized(152, 152).Holding(ring),
                            card.skeletonAnimator.At(-120, -22)
                        ),
                    Steady(
                        card.avatarBack.At(portrait.X, portrait.Y)
                            .Holding(card.avatar, new Picture(Surfaces.Ring).Sized(118, 118)),
                        card.dimImageContainer,
                        Tokens(card).At(112, 14).Holding(card.DimtokenCardOpp),
                        TeamBadge(card).At(66, 96),
                        Removed(card).At(portrait.X, portrait.Y)
                    )
                )
        );
    }

    /// <summary>
    /// Parts of a card that keep still while its clock runs, in a branch of their own that the card fills: the
    /// branch is then drawn as one picture, though the card around it changes in every frame. Their faces are scaled
    /// down from finer pixels, which costs more than the picture would.
    /// </summary>
    static Node Steady(params Node[] parts) =>
        new Node { AlwaysKept = true }
            .Stretched()
            .Holding(parts);

    /// <summary>The team's badge, hidden until the card has a team.</summary>
    public static Picture TeamBadge(PlayerInfoUI card, float size = 56)
    {
        card.coopIconIm = new Picture().Stretched(3);
        // Reaches 5 beyond the badge because Socket paints its outline that far outside its own
        // box.
        card.dimBadgeContainer = new Picture(CardArt.DiscCover).Stretched(-5).Hidden();
        return card.coopContainer = new Picture(CardArt.Socket)
            .Sized(size, size)
            .Hidden()
            .Holding(card.coopIconIm, card.dimBadgeContainer);
    }

    static RichLabel Name(float size) => Kit.PlayerName(Theme.Heading with { Size = size });

    static Row Warnings(PlayerInfoUI card, float size)
    {
        // The number of marks is also the count of warnings that can be shown: with 1 left of 3,
        // PlayerInfoUI.UpdateWarnings lights the first 2.
        card.xWarningImage = [Mark(), Mark(), Mark()];
        var row = new Row { Reversed = true }.Holding(card.xWarningImage);
        card.warningContainer = row;
        return row;

        Picture Mark() => new("Art/Board/warning-off", size);
    }

    static Node Tokens(PlayerInfoUI card)
    {
        card.tokenCount = Kit.Label(Theme.GoldLabel with { Size = 34 }, "0").Stretched(48, 2, 10, 0);
        // TokenItem steers a collected token to this picture's position, so moving it moves the
        // landing place too.
        card.tokenPlace = new Picture("Art/Board/token", 62).At(Anchor.Left, 24, 0);
        card.tokenCard = new Picture().Stretched();
        return card
            .tokenContainer.Sized(tokenSize.X, tokenSize.Y)
            .Hidden()
            .Holding(card.tokenCard, card.tokenCount, card.tokenPlace);
    }

    static Picture Removed(PlayerInfoUI card) =>
        card.forbiddenObj = new Picture(CardArt.Forbidden) { Grey = false }
            .Sized(136, 136)
            .Hidden();

    /// <summary>A player who has moved need not be hurried.</summary>
    static void SoundAlarm(Animator timer)
    {
        // SetInfoActive enables the timer for the own turn, and UpdateTimer disables it as soon as
        // no action is awaited.
        if (timer.Enabled)
            TimerIndicator.PlaySound();
    }

    static Animator Throb(Node dial, Node alarm)
    {
        var animator = new Animator { Initial = "Beat", Enabled = false };
        animator["Beat"] = new Timeline(0.5f) { Loops = true }.Keys(Beat, (0, 0), (0.12f, 1), (0.5f, 0));
        // A full share keeps the dial calm until UpdateTimer sends the first real value.
        animator.SetParameter("Pulse", 1);
        dial.With(new WhenStopped(animator, () => Beat(0)));
        return animator;

        void Beat(float beat)
        {
            // Of a 15 s turn the last 0.33 * 15 = 4.95 s throb, up to scale 1.07 and a fully
            // opaque glow; before that the strength is 0 though the clip runs.
            var strength = animator.GetParameter("Pulse") < Hurry ? beat : 0;
            (dial.Scale, alarm.Opacity) = (new(1 + 0.07f * strength), strength);
        }
    }

    /// <summary>An animator that is switched off leaves its last frame standing; this clears it.</summary>
    sealed class WhenStopped(Animator animator, Action rest) : Behaviour
    {
        /// <summary>
        /// Checked in each update, so the dial returns to scale 1 and the glow to 0 whichever code
        /// disabled the animator.
        /// </summary>
        protected override void OnUpdate()
        {
            if (!animator.Enabled)
                rest();
        }
    }
}
