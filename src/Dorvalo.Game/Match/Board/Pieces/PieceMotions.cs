/*
 * Builds the clips that move a piece's figure, shadow, arrow and ring. PieceView.Build asks for
 * them once for each piece, and the animators then pick a clip by its name. The pawn's clips all
 * write through one shared Pose, which turns a lift, a turn and a stretch into changes of the
 * figure and its shadow; the arrow's clips go through Point. These clips move the pawn within its
 * piece only, while the board carries the piece itself, so their times have to agree with those of
 * the board, the blow and the snake.
 */
using Dorvalo.Game.Match.Board.Snakes;

namespace Dorvalo.Game.Match.Board.Pieces;

/// <summary>What a pawn and its arrow do while the board carries the piece from cell to cell.</summary>
static class PieceMotions
{
    /// <summary>A step: crouch, flight and landing. The flight lasts while the board moves the piece.</summary>
    public static readonly Timeline StepClip = new(0.3f);

    /// <summary>
    /// Seconds into the step at which the pawn leaves the ground and meets it again: 0.16 of the
    /// 0.3 seconds are flight.
    /// </summary>
    const float TakeOff = 0.06f;
    const float Touchdown = 0.22f;

    /// <summary>
    /// The keys are the names by which a clip is triggered. A positive lean tips the pawn to the
    /// left, as angles grow from right (0) over up (90) to left (180).
    /// </summary>
    public static Animator Steps(Node figure, Node shadow)
    {
        var pose = new Pose(figure, shadow);
        return new()
        {
            ["Up"] = Hop(pose, lean: 0),
            ["Left"] = Hop(pose, lean: 1),
            ["Right"] = Hop(pose, lean: -1),
            ["Climb"] = Climb(pose),
            ["HitUp"] = KnockedHome(pose),
            ["Swallowed"] = Swallowed(pose),
        };
    }

    public static Animator Turns(Node pointer)
    {
        const float Right = 0;
        const float Up = 90;
        const float Left = 180;

        // No clip is named as the initial one, so the arrow is put in its place here, before the
        // first trigger.
        Point(pointer, Up, nudge: 0);
        return new()
        {
            ["Up"] = Turn(pointer, Up, nudges: 0),
            ["UpLeft"] = Turn(pointer, Left, nudges: 0),
            ["UpRight"] = Turn(pointer, Right, nudges: 0),
            ["UpHint"] = Turn(pointer, Up, nudges: 4),
            ["LeftHint"] = Turn(pointer, Left, nudges: 4),
            ["RightHint"] = Turn(pointer, Right, nudges: 4),
        };
    }

    /// <summary>
    /// Starts by itself and begins and ends at the same size, so the loop has no jump.
    /// </summary>
    public static Animator Pulse(Node ring) =>
        new()
        {
            Initial = "Pulse",
            ["Pulse"] = new Timeline(1) { Loops = true }.Keys(
                size => ring.Scale = new(size),
                (0, 0.95f),
                (0.5f, 1.08f),
                (1, 0.95f)
            ),
        };

    /// <summary>
    /// The lean multiplies the turning keys: 16 degrees in flight become -16 to the right and 0
    /// straight up. The last keys bring stretch and turn back to rest at the clip's end, 0.3.
    /// </summary>
    static Timeline Hop(Pose pose, int lean) =>
        pose.Over(StepClip.Length)
            .During(TakeOff, Touchdown, t => pose.Lift = 44 * Ease.Arc(t))
            .Keys(
                pose.Stretch,
                (0, 1),
                (TakeOff, 0.8f),
                (0.11f, 1.16f),
                (Touchdown - 0.02f, 1.05f),
                (0.25f, 0.82f),
                (0.3f, 1)
            )
            .Keys(degrees => pose.Turn = lean * degrees, (0, 0), (TakeOff, -6), (0.12f, 16), (Touchdown, -7), (0.3f, 0))
            .At(Touchdown, MoveFX.PlayMoveFX);

    /// <summary>
    /// The lift is back at 0 at 0.48, which is when the sound plays and the landing squash begins.
    /// </summary>
    static Timeline Climb(Pose pose) =>
        pose.Over(0.7f)
            .Keys(height => pose.Lift = height, (0, 0), (0.15f, 14), (0.34f, 40), (0.48f, 0))
            .Keys(pose.Stretch, (0, 1), (0.08f, 1.25f), (0.34f, 1), (0.46f, 1.08f), (0.54f, 0.8f), (0.7f, 1))
            .At(0.48f, MoveFX.PlayMoveFX);

    /// <summary>Thrown aside by the blow, then tumbling through the air.</summary>
    static Timeline KnockedHome(Pose pose)
    {
        const float Leaves = ImpactView.HitSeconds;
        // The landing is the blow's length plus the board's flight time, so the pawn comes down as
        // the flight ends. The turn ends at 360 there, which looks the same as the 0 that the next
        // clip starts from.
        const float Lands = Leaves + BoardManager.FlightTime;
        return pose.Over(Lands + 0.2f)
            .Track(
                height => pose.Lift = height,
                new(Ease.OutQuad, (0, 0), (Leaves, 96), (Leaves + 0.1f, 110), (Lands, 0))
            )
            .Track(degrees => pose.Turn = degrees, new(Ease.OutQuad, (0, 0), (Leaves, 75), (Lands, 360)))
            .Keys(pose.Stretch, (0, 0.7f), (0.12f, 1.15f), (Lands, 1), (Lands + 0.07f, 0.75f), (Lands + 0.2f, 1))
            .At(Lands, MoveFX.PlayMoveFX);
    }

    /// <summary>Trembles before the snake, vanishes into its jaws and pops out at its tail.</summary>
    static Timeline Swallowed(Pose pose)
    {
        const float Strike = SnakeView.StrikeTime;
        const float Out = SnakeView.ReleaseTime;
        // The trembling grows to 9 degrees over nine swings to and fro and ends at 0, since the
        // sine of 18 half turns is 0. Size is 0 from the strike until just before the release,
        // hiding pawn and shadow meanwhile. Its keys stand before those of Stretch, which applies
        // it.
        return pose.Over(Out + 0.4f)
            .During(0, Strike, t => pose.Turn = 9 * t * float.SinPi(18 * t))
            .During(Out, Out + 0.26f, t => pose.Lift = 46 * Ease.Arc(t))
            .Keys(size => pose.Size = size, (Strike - 0.08f, 1), (Strike, 0), (Out - 0.02f, 0), (Out + 0.12f, 1))
            .Keys(pose.Stretch, (0, 1), (Strike - 0.1f, 0.8f), (Out + 0.1f, 1.2f), (Out + 0.3f, 0.8f), (Out + 0.4f, 1))
            .At(Out + 0.26f, MoveFX.PlayMoveFX);
    }

    static Timeline Turn(Node pointer, float heading, int nudges)
    {
        const float TurnSeconds = 0.2f;
        const float NudgeSeconds = 0.55f;

        // Without nudges the clip is the turn alone, 0.2 seconds; with four it lasts 0.2 + 4 *
        // 0.55 = 2.4.
        var seconds = TurnSeconds + nudges * NudgeSeconds;
        return new Timeline(seconds).During(
            0,
            seconds,
            t =>
            {
                // Goes from a share of the clip to a share of the turn: in a clip of 2.4 seconds
                // the turn is done at t = 1/12.
                var turned = MathF.Min(1, t * seconds / TurnSeconds);
                // Starts from the arrow's present heading, so an interrupted turn goes on without
                // a jump. Between left and right the angle passes through 90, which takes the
                // arrow over the head.
                Point(pointer, float.Lerp(pointer.Rotation, heading, turned), MathF.Abs(float.SinPi(t * nudges)));
            }
        );
    }

    /// <summary>The arrow circles the pawn: beside its foot, or above its head.</summary>
    static void Point(Node pointer, float heading, float nudge)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
        var reach = 16 * nudge;
        // An ellipse around the foot: at rest the arrow is at (72, -22) for right and (2, 84) for
        // up. A full nudge moves it 16 further out.
        pointer.Position = PieceView.Foot + new Vector2(cos * (70 + reach), 8 + sin * (106 + reach));
        pointer.Rotation = heading;
        pointer.Scale = new(1 + 0.25f * nudge);
    }

    /// <summary>The pawn over its shadow.</summary>
    sealed class Pose(Node figure, Node shadow)
    {
        /// <summary>
        /// Takes effect only at the next call of Stretch, and is 0 until Over has set it.
        /// </summary>
        public float Size { get; set; }

        public float Lift
        {
            // The shadow fades as the pawn rises: at 44 its opacity is about 0.63, at 110 about
            // 0.08. A lift above 120 would make it negative.
            set => (figure.Y, shadow.Opacity) = (PieceView.Foot.Y + value, 1 - value / 120);
        }

        public float Turn
        {
            set => figure.Rotation = value;
        }

        /// <summary>Squashes below 1 and stretches above it, keeping the pawn's volume.</summary>
        public void Stretch(float height)
        {
            // The width shrinks with the root of the height, so width * width * height stays 1: a
            // height of 0.8 gives a width of about 1.12. The height must be above 0.
            figure.Scale = Size * new Vector2(1 / MathF.Sqrt(height), height);
            shadow.Scale = new(Size);
        }

        /// <summary>A timeline that starts from standing upright, whatever it interrupts.</summary>
        public Timeline Over(float seconds) =>
            new Timeline(seconds).During(0, seconds, _ => (Size, Lift, Turn) = (1, 0, 0));
    }
}
