/*
 * Paints and animates the two impact effects, each returned as a hidden container with the
 * timeline that drives it. Burst builds what both share, a growing ring and flying sparks, and Hit
 * adds a spiked flash on top. Showing the container starts the sparks and the timeline together.
 */
namespace Dorvalo.Game.Match.Board;

/// <summary>Builds the bursts of a hit and of a bite. Each plays once whenever it is shown.</summary>
static class ImpactView
{
    /// <summary>With the flight home it stays within the 792 ms that the rules give a hit.</summary>
    public const float HitSeconds = 0.43f;

    const float BiteSeconds = 0.5f;

    /// <summary>
    /// The stroke reaches 7 beyond its line, so an inset of 8 keeps the ring inside the box.
    /// </summary>
    static readonly Sprite shockWave = new((canvas, box) => canvas.Oval(box.Inset(8), Color.White, stroke: 14));

    static readonly Sprite star = Sprite.Load("Art/Icons/star");

    static readonly Sprite blast = new(
        (canvas, box) =>
        {
            BoardArt.Centre(canvas, box, side: 220);
            canvas.Outlined(
                Spikes(102),
                Brush.Radial(Color.Hex(0xffd23d), Color.Hex(0xff9d1f), Color.Hex(0xf0402f)),
                5
            );
            canvas.Shape(Spikes(68), Brush.Radial(Color.White, Color.Hex(0xfff6bf), Color.Hex(0xffd23d)));
        }
    );

    public static (Node Container, Timeline Clip) Hit()
    {
        var flash = new Picture(blast).Sized(220, 220);
        var (container, clip) = Burst(HitSeconds, star, flash);
        // These tracks are added to the clip that the container's animator already holds, so they
        // play with the ring. The flash is gone at 0.3 s, before the clip ends.
        clip.Keys(size => flash.Scale = new(size), (0, 0.4f), (0.07f, 1.1f), (0.16f, 0.9f), (0.3f, 0))
            .During(0, HitSeconds, t => flash.Rotation = 30 * t);
        return (container, clip);
    }

    public static (Node Container, Timeline Clip) Bite() => Burst(BiteSeconds, BoardArt.Twinkle);

    static (Node Container, Timeline Clip) Burst(float seconds, Sprite spark, params ReadOnlySpan<Node> core)
    {
        var wave = new Picture(shockWave).Sized(260, 260);
        // Sparks live between 0.75 and 1 times the clip's length, about 0.32 to 0.43 s for a hit,
        // so one emitted at the start does not outlast the clip.
        var sparks = new Particles
        {
            Sprites = [spark],
            Burst = 11,
            PlaysOnWake = true,
            Lifetime = (0.75f * seconds, seconds),
            Speed = (480, 860),
            Drag = 4,
            Diameter = (30, 56),
            Spin = 420,
        };
        var clip = new Timeline(seconds)
            .During(0, 0.8f * seconds, t => wave.Scale = new(0.25f + t), Ease.OutCubic)
            .During(0, 0.8f * seconds, t => wave.Opacity = 1 - t);
        var container = new Node().Hidden().Holding(wave, sparks).Holding(core);
        return (container.With(new Animator { Initial = "Play", ["Play"] = clip }), clip);
    }

    static string Spikes(float radius)
    {
        const int Corners = 22;
        var corners = Enumerable
            .Range(0, Corners)
            .Select(i =>
            {
                // Odd corners are the notches, even ones the 11 tips, whose reach repeats as 1,
                // 0.82, 0.91 to look uneven. A radius of 102 gives tips of 102, 83.6 and 92.8 and
                // notches of 57.1.
                var reach = radius * (i % 2 == 1 ? 0.56f : 1 - 0.09f * (i % 3));
                return $"{reach * float.CosPi(2f * i / Corners):F1},{reach * float.SinPi(2f * i / Corners):F1}";
            });
        return $"M{string.Join(' ', corners)}Z";
    }
}
