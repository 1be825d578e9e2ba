/*
 * Builds the node tree of the tutorial's overlay and the TutorialManager that drives it. Build
 * works out a few points of the board once, then derives from them the hand's places, the lit
 * areas, the gem and the pawn. The box and the hand start hidden, and the manager's steps move and
 * show them later. Places and lit areas are bare marker nodes that Build hands to the manager
 * without adding them to the layer.
 */
using Dorvalo.Game.Match.Board;
using Dorvalo.Game.Match.Board.Cells;
using Dorvalo.Game.Match.Board.Pieces;
using Dorvalo.Game.Match.Controls;
using Step = Dorvalo.Game.Match.Tutorial.TutorialManager.TutorialStep;

namespace Dorvalo.Game.Match.Tutorial;

/// <summary>Builds the tutorial's overlay around the places of the board that it points out.</summary>
static class TutorialView
{
    public static Node Build(BoardManager board, GameSceneManager controls)
    {
        // Shared by the pawn and the first hand place, so that the hand points at the piece
        // wherever the board puts its first base cell.
        var home = board.baseCells[0].Position;
        var goal = BoardView.Middle + BoardGrid.Offset(BoardGrid.LastCell);
        var dice = new Vector2(0, BoardView.DiceLevel);
        var opponent = new Vector2(0, 780);

        // The first MoveTextBox shows the box and slides it from this spot to its place.
        var box = HelpBox(out var text).At(0, -60).Hidden();
        var hand = Hand(out var animator).Hidden();
        // The manager does not exist yet, so the tap looks it up through Instance when it happens.
        var touch = Kit.TouchArea(() => TutorialManager.Instance?.OnTouch()).Named("TutorialTouch");
        // The steps pick from textBoxPos and handOrigins by index, so their order matters: hand
        // place 0 is the home cell, 1 the goal, 2 the dice and 3 the opponent. Explain reads
        // litAreas without a fallback, so a step that calls it needs an entry there or the lookup
        // throws.
        var tutorial = new TutorialManager
        {
            WelcomeObj = Welcome(),
            tutorialTouch = touch,
            textHelpTM = TransformManager.For(box),
            textHelp = text,
            textBoxPos = [Place(new(0, -230)), Place(new(0, 90)), Place(new(0, -170)), Place(new(0, 190))],
            hand = hand,
            animator = animator,
            handOrigins =
            [
                Place(home + new Vector2(44, 4)).Turned(78),
                Place(goal + new Vector2(44, -44)).Turned(40),
                Place(dice + new Vector2(170, -20)).Turned(35),
                Place(opponent + new Vector2(170, -110)).Turned(45),
            ],
            bg = new Spotlight().Stretched(),
            litAreas = new()
            {
                [Step.YourPiece] = Place(new(-130, -760)).Sized(1000, 480),
                [Step.WinSpot] = Place(goal).Sized(220, 220),
                [Step.WToRoll] = Place(dice).Sized(640, 340),
                [Step.WToSelectDie] = Place(new(0, -400)).Sized(1200, 700),
                [Step.OppInroduce] = Place(opponent).Sized(520, 460),
            },
            gem = Gem().At(goal.X, goal.Y),
            pawn = new Picture("Art/Board/pawn-red", 80, 112)
            {
                Pivot = new(0.5f, 0.12f),
                Position = home + PieceView.Foot,
            },
            MyPlayerHUD = board.currentPlayerInfo,
            LeaveBtn = controls.leaveBtn,
            IKonwBtn = Kit.Button(ButtonLook.Blue, "بلدم", () => controls.LeaveTutorial(isOpen: false), 190, 104)
                .At(430, -850),
        };

        // Listed from back to front. The pawn lies under the backdrop and the gem over it, and the
        // button comes after the touch area so that the area does not cover it.
        return tutorial.On(
            Kit.Layer(
                tutorial.pawn,
                tutorial.bg,
                tutorial.gem,
                tutorial.WelcomeObj,
                box,
                hand,
                touch,
                tutorial.IKonwBtn
            )
        );
    }

    /// <summary>
    /// A marker that is read for its transform; callers add a turn for the hand or a size for the
    /// light.
    /// </summary>
    static Node Place(Vector2 point) => new() { Position = point };

    /// <summary>
    /// Shown by OnStart and hidden by the first tap, when OnTouch calls SetDefault.
    /// </summary>
    static Node Welcome()
    {
        var prompt = Kit.Label(Theme.Label with { Size = 52 }, "برای شروع روی صفحه بزن").At(0, -770);
        // Swells from 1 to 1.06 in 0.7 seconds and shrinks back in the same time, without end.
        prompt.Animate(0.7f, t => prompt.Scale = new(1 + 0.06f * t)).Eased(Ease.InOutSine).Repeat(backAndForth: true);
        return Kit.Layer(
            Kit.Rays(1100, Theme.Trim.WithAlpha(0.45f)).At(0, 330),
            new Picture("Art/Brand/mascot-teacher", 590, 720).At(0, 370),
            Kit.Popup("خوش اومدی!", 900, 470)
                .At(0, -230)
                .Holding(
                    Kit.Paragraph(
                            Theme.Body with
                            {
                                Size = 50,
                            },
                            "بیا یه دست با هم بازی کنیم\nتا مار و پله رو یاد بگیری",
                            740,
                            240
                        )
                        .At(0, -20)
                ),
            prompt
        );
    }

    /// <summary>The mascot leans over the box's right corner, where the text begins.</summary>
    static Node HelpBox(out PersianText text)
    {
        // The steps colour single words with tags, which would be drawn as text if ReadsTags were
        // off. The margins leave 876 by 250 of the box's 1000 by 350.
        text = new PersianText { ReadsTags = true }.Stretched(62, 50, 62, 50);
        return new Node()
            .Sized(1000, 350)
            .Holding(
                new Picture("Art/Brand/mascot-teacher", 270, 330).At(Anchor.TopRight, -150, 80),
                new Picture(Surfaces.ParchmentPanel).Stretched(),
                text
            );
    }

    /// <summary>Points up, with the tip of its finger at the origin.</summary>
    static Node Hand(out Animator animator)
    {
        // The pivot puts the origin at the fingertip, 0.98 of the way up the glove, so the
        // shrinking in "StartTap" leaves the tip on its target.
        var glove = new Picture("Art/Icons/hand", 160, 200) { Pivot = new(0.38f, 0.98f) };
        var ripple = new Picture(Surfaces.Ring) { Opacity = 0 }.Sized(170, 170);
        // The timelines move the glove inside its parent, so it approaches along whatever
        // direction the hand place is turned to. Each ends on the values it began with, which
        // keeps the loop from jumping. "StartPoint" also resets the scale and the ripple, because
        // a tap may have been cut off halfway. In "StartTap" the finger lands at 0.3 seconds,
        // rests until 0.5, and the ripple spreads and fades from 0.3 to 0.9.
        animator = new()
        {
            ["StartPoint"] = new Timeline(0.9f) { Loops = true }
                .Keys(y => glove.Y = y, (0, -44), (0.45f, 0), (0.9f, -44))
                .During(0, 0.9f, _ => (glove.Scale, ripple.Opacity) = (Vector2.One, 0)),
            ["StartTap"] = new Timeline(1.1f) { Loops = true }
                .Keys(y => glove.Y = y, (0, -36), (0.3f, 0), (0.5f, 0), (1.1f, -36))
                .Keys(scale => glove.Scale = new(scale), (0, 1.08f), (0.3f, 0.86f), (0.5f, 0.86f), (1.1f, 1.08f))
                .During(0.3f, 0.9f, t => (ripple.Scale, ripple.Opacity) = (new(t), 1 - t), Ease.OutQuad),
        };
        return new Node().Holding(ripple, glove).With(animator);
    }

    static Node Gem()
    {
        // Only the picture pulses, up to 1.14; the outer node keeps the position that Build sets,
        // and the rays keep their size.
        var gem = new Picture("Art/Rewards/gem", 104);
        gem.Animate(0.6f, t => gem.Scale = new(1 + 0.14f * t)).Eased(Ease.InOutSine).Repeat(backAndForth: true);
        return new Node().Holding(Kit.Rays(300, Theme.Trim), gem);
    }
}
