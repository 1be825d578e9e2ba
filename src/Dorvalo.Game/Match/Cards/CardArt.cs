using SkiaSharp;

namespace Dorvalo.Game.Match.Cards;

/// <summary>The painted parts of a player's card. Lists are by seat.</summary>
public static class CardArt
{
    const float Radius = 36;
    const float Rim = 15;

    /// <summary>A timer ring's band, as a share of its width.</summary>
    public const float RingBand = 0.085f;

    static readonly Color shade = Color.Hex(0x2a1204, 0.2f);

    /// <summary>From the brightest tone to the darkest.</summary>
    static readonly uint[][] tones =
    [
        [0xffb04a, 0xff4a4f, 0xb10800],
        [0xd6ff7a, 0x4fdc2c, 0x2a8500],
        [0xb8f6ff, 0x3fb4ea, 0x055999],
        [0xffe58a, 0xffa31a, 0xd85b00],
    ];

    public static readonly IReadOnlyList<Sprite> Borders = BySeat(PaintBorder, bleed: 16);

    public static readonly IReadOnlyList<Sprite> TokenCards = BySeat(
        (canvas, box, tone) =>
        {
            canvas.Outlined(box, box.Height / 2, Brush.Vertical(tone[1], tone[2]));
            canvas.Box(box.Inset(8), box.Height / 2, Theme.Groove);
        },
        bleed: 4
    );

    public static readonly IReadOnlyList<Sprite> TimerRings = BySeat(
        (canvas, box, tone) =>
        {
            var band = RingBand * box.Width;
            canvas.Oval(box.Inset(band / 2), Brush.Vertical(tone[0], tone[1], tone[1], tone[1]), band);
            canvas.Oval(box.Inset(0.3f * band), Color.White.WithAlpha(0.25f), 0.2f * band);
        },
        bleed: 1
    );

    /// <summary>The parchment that lies in a border of the same size.</summary>
    public static readonly Sprite Face = new(
        (canvas, box) =>
        {
            var inner = box.Inset(Rim, Rim, Rim, Rim + 2);
            canvas.Box(inner, Radius - 13, Theme.Parchment);
            canvas.Box(inner, Radius - 13, Theme.Outline.WithAlpha(0.8f), stroke: 3);
        }
    );

    /// <summary>An outlined disc, to be tinted.</summary>
    public static readonly Sprite Socket = new(
        (canvas, box) =>
        {
            canvas.Oval(box.Inset(-5), Color.Hex(0x3a3028));
            canvas.Oval(box, Brush.Vertical(0xffffff, 0xcccccc));
        },
        bleed: 6
    );

    /// <summary>The dark groove that a timer ring runs in.</summary>
    public static readonly Sprite Track = new(
        (canvas, box) =>
        {
            canvas.Oval(box.Inset(-7), Theme.Outline);
            canvas.Oval(box, Color.Hex(0x1f0d05));
        },
        bleed: 8
    );

    /// <summary>A struck-through ring, to lay over a portrait.</summary>
    public static readonly Sprite Forbidden = new(
        (canvas, box) =>
        {
            var (ring, bar) = (box.Inset(8), box.Inset(0.2f * box.Width));
            foreach (var (ink, width) in ((Color, float)[])[(Theme.Outline, 24), (Color.Hex(0xf0302c), 15)])
            {
                canvas.Oval(ring, ink, width);
                canvas.Shape($"M{bar.Left},{bar.Top} L{bar.Right},{bar.Bottom}", ink, width);
            }
        },
        bleed: 6
    );

    public static readonly Sprite DiscCover = new((canvas, box) => canvas.Oval(box, shade));

    public static readonly Sprite PillCover = new((canvas, box) => canvas.Box(box, box.Height / 2, shade));

    /// <summary>A sprite that leaves the top of its rectangle free, where a portrait stands out of the card.</summary>
    public static Sprite Below(float headroom, Sprite sprite) =>
        new((canvas, box) => sprite.Paint(canvas, box.Inset(0, headroom, 0, 0)), sprite.Bleed);

    /// <summary>One even shade over rounded boxes that overlap. They are measured from the middle, with y down.</summary>
    public static Sprite Cover(params (SKRect Box, float Radius)[] shapes) =>
        new(
            (canvas, box) =>
            {
                using var even = new SKPaint { Color = shade };
                canvas.SaveLayer(even);
                foreach (var (shape, radius) in shapes)
                    canvas.Box(shape.Shifted(box.MidX, box.MidY), radius, shade.WithAlpha(1));
                canvas.Restore();
            },
            bleed: 24
        );

    static Sprite[] BySeat(Action<SKCanvas, SKRect, uint[]> paint, float bleed) =>
        [.. tones.Select(tone => new Sprite((canvas, box) => paint(canvas, box, tone), bleed))];

    static void PaintBorder(SKCanvas canvas, SKRect box, uint[] tone)
    {
        canvas.Box(box.Inset(-2, 12, -2, -12), Radius, Theme.Night.WithAlpha(0.4f));
        canvas.Outlined(box, Radius, Brush.Vertical(tone[1], tone[2]), 6);
        canvas.Box(box.Inset(6), Radius - 5, Brush.Vertical(Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0)), 3);
    }
}
