/*
 * Assembles a snake from a figure, markers for its head and tail, and an animator with four
 * timelines that write to the figure's properties. Container hands one builder per breed to a
 * Teleporter, whose InitSnake runs the chosen one, scales and turns the model by its two markers,
 * and then lays the body. Sway loops, while the other three motions name it as their successor.
 * FromRest opens each timeline, so that its tracks start from a known pose.
 */
namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>Builds the snake models and their motions.</summary>
public static class SnakeView
{
    public const float BiteSeconds = 1.5f;
    /// <summary>
    /// For the times in Bite to stay in order, this must lie above 0.53, so that Drawn comes after
    /// the key at 0.4, and below 1, so that ReleaseTime comes before the end. StrikeShare may thus
    /// range from about 0.36 to 0.66.
    /// </summary>
    public const float StrikeTime = BiteSeconds * Snake.StrikeShare;

    /// <summary>When, in a bite, the piece has reached the tail.</summary>
    public const float ReleaseTime = StrikeTime + 0.5f;

    /// <summary>
    /// One more than there are markings, so the last texture repeats the first. Breed 0 runs
    /// through Freckles, Rings, Spots, Bands, Chevrons, Diamonds and Freckles again; for every
    /// breed, texture 2 is its original marking.
    /// </summary>
    const int TextureCount = 7;
    /// <summary>
    /// Both the animator's key for the loop and the name that the other motions pass as Next, so
    /// the two cannot drift apart.
    /// </summary>
    const string Resting = "Sway";

    /// <summary>A container for one snake.</summary>
    public static Teleporter Container() =>
        new Teleporter
        {
            type = Teleporter.TeleportType.Snake,
            snakeVisual = [.. SnakeBreed.All.Select((_, type) => (Func<Snake>)(() => Build(type)))],
        }.On(new Node());

    /// <summary>A model lies along the rising diagonal, with its head at its origin.</summary>
    static Snake Build(int type)
    {
        // Indexed by breed below, so there must be at least as many markings as breeds; both
        // number six now, and a seventh breed alone would throw here.
        var markings = Enum.GetValues<SnakeMarking>();
        var original = new SnakeLook(SnakeBreed.All[type], markings[type]);
        // The markers fix the model's own direction, from the tail at (-100, -100) up to the head
        // at 45 degrees. InitSnake subtracts that 45, or 135 when mirrored, and divides by the
        // distance between them, so moving the tail marker off the diagonal would turn snakes away
        // from their cells.
        var (figure, head, tail) = (new SnakeFigure(original), new Node(), new Node().At(-100, -100));
        // The sway lasts from 3.4 seconds for breed 0 to 5.65 for breed 5, so different breeds do
        // not move in step.
        var animator = new Animator
        {
            Initial = Resting,
            [Resting] = Sway(figure, seconds: 3.4f + 0.45f * type),
            ["Idle"] = Idle(figure),
            ["Close"] = Snap(figure),
            ["Bite"] = Bite(figure),
        };

        return new Snake
        {
            SnakeAnimator = animator,
            biteAnimation = animator["Bite"],
            headPos = head,
            tailPos = tail,
            snakeMesh = figure,
            originalMaterial = original,

            // A breed keeps its colours; the texture moves it on through the markings.
            snakeMaterials =
            [
                .. Enumerable
                    .Range(0, TextureCount)
                    .Select(texture => original with { Marking = markings[(type + texture + 4) % markings.Length] }),
            ],
        }.On(new Node().Holding(figure, head, tail).With(animator));
    }

    /// <summary>
    /// Vertical sway has twice the frequency of the horizontal, which makes the head trace a figure
    /// of eight. The sines are 0 at both ends, so the loop joins without a jump. The blink counts
    /// back from the end, and even in the shortest sway it starts at 2.5, after the tongue is in at
    /// 1.7.
    /// </summary>
    static Timeline Sway(SnakeFigure snake, float seconds) =>
        new Timeline(seconds) { Loops = true }
            .FromRest(snake)
            .During(0, seconds, t => snake.Reach = new(2.5f * float.SinPi(2 * t), 2.5f * float.SinPi(4 * t)))
            .During(0, seconds, t => snake.Tilt = 4 * float.SinPi(2 * t))
            .Keys(
                length => snake.Tongue = length,
                (0, 0),
                (0.15f, 1),
                (0.3f, 0.7f),
                (0.45f, 1),
                (1.5f, 0.9f),
                (1.7f, 0)
            )
            .Showing(snake, SnakeFace.Blink, seconds - 0.9f, seconds - 0.76f);

    /// <summary>Rears up, looks about and yawns.</summary>
    static Timeline Idle(SnakeFigure snake) =>
        new Timeline(2.2f) { Next = Resting }
            .FromRest(snake)
            .Keys(
                x => snake.Reach = snake.Reach with { X = x },
                (0, 0),
                (0.4f, -16),
                (0.8f, 14),
                (1.3f, -10),
                (2.2f, 0)
            )
            .Keys(y => snake.Reach = snake.Reach with { Y = y }, (0, 0), (0.5f, 24), (1.6f, 30), (2.2f, 0))
            .Keys(tilt => snake.Tilt = tilt, (0, 0), (0.4f, 10), (0.8f, -8), (1.3f, 22), (1.7f, 18), (2.2f, 0))
            .Keys(size => snake.Swell = size, (0, 1), (1, 1.08f), (1.4f, 1.2f), (2.2f, 1))
            .Keys(share => snake.Body.Agitation = share, (0, 0), (0.5f, 0.6f), (2.2f, 0))
            .Showing(snake, SnakeFace.Gape, 1.05f, 1.7f)
            .Showing(snake, SnakeFace.Blink, 1.7f, 1.95f);

    /// <summary>Snaps at a piece that hops past, and misses.</summary>
    static Timeline Snap(SnakeFigure snake) =>
        new Timeline(0.7f) { Next = Resting }
            .FromRest(snake)
            .Keys(x => snake.Reach = snake.Reach with { X = x }, (0, 0), (0.16f, -26), (0.28f, 18), (0.7f, 0))
            .Keys(y => snake.Reach = snake.Reach with { Y = y }, (0, 0), (0.16f, 26), (0.28f, 12), (0.7f, 0))
            .Keys(tilt => snake.Tilt = tilt, (0, 0), (0.16f, 20), (0.28f, -10), (0.7f, 0))
            .Keys(size => snake.Swell = size, (0, 1), (0.2f, 1.3f), (0.34f, 1.2f), (0.7f, 1))
            .Keys(share => snake.Body.Agitation = share, (0, 0), (0.15f, 0.8f), (0.7f, 0))
            .Showing(snake, SnakeFace.Gape, 0.03f, 0.28f)
            .Showing(snake, SnakeFace.Blink, 0.28f, 0.42f);

    /// <summary>Draws back, gapes, strikes, and passes the piece down to its tail.</summary>
    static Timeline Bite(SnakeFigure snake)
    {
        // The strike itself takes these 0.13 seconds, in which the head shoots from -88 to -4
        // along x and drops from 84 to 26.
        const float Drawn = StrikeTime - 0.13f;
        // By now the head is back in its place, while tilt and swell ease out until the end of the
        // bite.
        const float Settled = StrikeTime + 0.35f;
        // The bulge sets off 0.04 seconds after the strike and arrives at ReleaseTime, so the
        // swallowed piece travels the body in 0.46 seconds.
        return new Timeline(BiteSeconds) { Next = Resting }
            .FromRest(snake)
            .Keys(
                x => snake.Reach = snake.Reach with { X = x },
                (0, 0),
                (0.4f, -72),
                (Drawn, -88),
                (StrikeTime, -4),
                (Settled, 0)
            )
            .Keys(
                y => snake.Reach = snake.Reach with { Y = y },
                (0, 0),
                (0.4f, 58),
                (Drawn, 84),
                (StrikeTime, 26),
                (Settled, 0)
            )
            .Keys(
                tilt => snake.Tilt = tilt,
                (0, 0),
                (0.4f, -8),
                (Drawn, 10),
                (StrikeTime, -22),
                (Settled, 8),
                (BiteSeconds, 0)
            )
            .Keys(
                size => snake.Swell = size,
                (0, 1),
                (0.4f, 1.4f),
                (Drawn, 1.7f),
                (StrikeTime, 1.8f),
                (Settled, 1.15f),
                (BiteSeconds, 1)
            )
            .Keys(length => snake.Tongue = length, (0, 0), (0.1f, 1.1f), (0.2f, 0.7f), (0.3f, 1.1f), (0.4f, 0))
            .Keys(share => snake.Body.Agitation = share, (0, 0), (0.3f, 1), (ReleaseTime, 0.7f), (BiteSeconds, 0))
            .During(StrikeTime + 0.04f, ReleaseTime, along => snake.Body.Bulge = along)
            .Showing(snake, SnakeFace.Gape, 0.4f, StrikeTime)
            .Showing(snake, SnakeFace.Gulp, StrikeTime, BiteSeconds);
    }

    /// <summary>
    /// FromRest leaves Reach and Tilt alone, so a new motion has to drive both itself, as the four
    /// above do. It must also be the first track, or it would overwrite the others.
    /// </summary>
    extension(Timeline timeline)
    {
        /// <summary>Clears what an interrupted motion left behind; the tracks added after it have the last word.</summary>
        Timeline FromRest(SnakeFigure snake) =>
            timeline.During(
                0,
                timeline.Length,
                _ => (snake.Face, snake.Tongue, snake.Swell, snake.Body.Agitation) = (SnakeFace.Calm, 0, 1, 0)
            );

        // Needs no track to end the face: once the span is over, FromRest's Calm is no longer
        // overwritten.
        Timeline Showing(SnakeFigure snake, SnakeFace face, float from, float to) =>
            timeline.During(
                from,
                to,
                t =>
                {
                    // Both ends are excluded, so where two spans meet, as Gape and Blink do at
                    // 0.28 in Snap, neither claims that instant and Calm stands.
                    if (t is > 0 and < 1)
                        snake.Face = face;
                }
            );
    }
}
