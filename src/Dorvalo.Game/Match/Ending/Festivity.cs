/*
 * Makes the particle effects for the win and lose panels. The bursts, which are confetti, firework
 * and star dust, are started by StarParticle, while rain, leaves and twinkles set themselves to
 * play on wake and have no end. Each call returns a new Particles object, but the cut shapes and
 * the bright colours are shared between them.
 */
namespace Dorvalo.Game.Match.Ending;

/// <summary>The particle effects of the end panels.</summary>
static class Festivity
{
    static readonly Color[] bright =
    [
        Color.Hex(0xff4f6a),
        Color.Hex(0xffd93d),
        Color.Hex(0x8dff51),
        Color.Hex(0x51e7ff),
        Color.Hex(0xff8df2),
        Color.Hex(0xff9f39),
    ];

    // White, to be tinted.
    static readonly Sprite[] paper =
    [
        Cut("M-5,-9 Q1,0 -3,10 L5,9 Q9,-1 3,-10Z"),
        Cut("M-7,-6 L7,-8 L6,5 L-6,7Z"),
        Cut("M0,-9 L2.6,-3 L9,-2.8 L4,1.6 L5.6,8 L0,4.4 L-5.6,8 L-4,1.6 L-9,-2.8 L-2.6,-3Z"),
        Cut("M-4,0 a4,4 0 1 0 8,0 a4,4 0 1 0 -8,0"),
        Cut("M-3,-11 C9,-9 -9,-2 0,0 S-6,9 4,11", stroke: 2.4f),
    ];
    /// <summary>
    /// Four thin points reach 10 units from the middle, and the curves between them pass close to
    /// it.
    /// </summary>
    static readonly Sprite glint = Cut("M0,-10 Q1.5,-1.5 10,0 Q1.5,1.5 0,10 Q-1.5,1.5 -10,0 Q-1.5,-1.5 0,-10Z");

    /// <summary>
    /// The duration is also the pause between shots in StarParticle.Scatter: six shots leave 0.45 s
    /// apart, the last one after 2.25 s.
    /// </summary>
    public static Particles ConfettiBurst() =>
        new()
        {
            Sprites = paper,
            Colors = bright,
            Burst = 36,
            Duration = 0.45f,
            Speed = (250, 1100),
            Gravity = new(0, -620),
            Drag = 2.2f,
            Lifetime = (2, 3.2f),
            Diameter = (28, 50),
            Spin = 320,
            Flutters = true,
        };

    /// <summary>Falls from above the canvas for as long as the panel is open.</summary>
    public static Particles ConfettiRain() => Rain(paper, bright, perSecond: 12, diameter: (30, 56));

    /// <summary>
    /// The white tint keeps the leaves' own colours. At 1.6 a second and 5 to 7 s of life, about
    /// ten are in the air at once.
    /// </summary>
    public static Particles FallingLeaves() =>
        Rain(
            [Sprite.Load("Art/Scenery/leaf-small"), Sprite.Load("Art/Scenery/leaf-small-mid")],
            [Color.White],
            perSecond: 1.6f,
            diameter: (60, 100)
        );

    /// <summary>
    /// Scatter waits out this duration too, so five shots start at 0, 0.6, 1.2, 1.8 and 2.4 s.
    /// </summary>
    public static Particles Firework() =>
        new()
        {
            Sprites = [glint],
            Colors = [Theme.Cream, Theme.Yellow, Color.White],
            Burst = 34,
            Duration = 0.6f,
            Speed = (520, 760),
            Gravity = new(0, -240),
            Drag = 3.4f,
            Lifetime = (0.7f, 1.1f),
            Diameter = (26, 54),
        };

    public static Particles StarDust() =>
        new()
        {
            Sprites = [glint],
            Colors = [Theme.Yellow, Color.White],
            Burst = 16,
            Speed = (380, 820),
            Drag = 4,
            Diameter = (30, 64),
        };

    /// <summary>Glints that come and go in an area.</summary>
    public static Particles Twinkle(float width, float height, Color color) =>
        new()
        {
            Sprites = [glint],
            Colors = [color],
            Size = new(width, height),
            PlaysOnWake = true,
            Rate = 4,
            Duration = float.PositiveInfinity,
            Speed = (0, 10),
            Lifetime = (0.8f, 1.3f),
            Diameter = (30, 60),
            Growth = new((0, 0), (0.5f, 1), (1, 0)),
        };

    /// <summary>
    /// Pieces start on a line as wide as the stage and head within 15 degrees of straight down,
    /// which is 270. They stay opaque for 85% of their life, so one that lives 6 s begins to fade
    /// after 5.1 s.
    /// </summary>
    static Particles Rain(Sprite[] sprites, Color[] colors, float perSecond, (float, float) diameter) =>
        new()
        {
            Sprites = sprites,
            Colors = colors,
            Position = new(0, 1000),
            Size = new(Stage.Size.X, 0),
            PlaysOnWake = true,
            Rate = perSecond,
            Duration = float.PositiveInfinity,
            Direction = (255, 285),
            Speed = (220, 420),
            Lifetime = (5, 7),
            Diameter = diameter,
            Spin = 160,
            Flutters = true,
            Fade = new((0.85f, 1), (1, 0)),
        };

    /// <summary>A shape drawn in a square from -12 to 12.</summary>
    static Sprite Cut(string path, float stroke = 0) =>
        new(
            (canvas, box) =>
            {
                // Moving comes before scaling, so that the offset is in the units of the box. The
                // path's origin then lies in the middle, and 24 path units fill the width: a box
                // 48 wide gives a scale of 2.
                canvas.Translate(box.MidX, box.MidY);
                canvas.Scale(box.Width / 24);
                canvas.Shape(path, Color.White, stroke);
            },
            bleed: 2
        )
        {
            IsMask = true,
        };
}
