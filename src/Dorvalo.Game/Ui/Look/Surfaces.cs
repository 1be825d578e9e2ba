using SkiaSharp;

namespace Dorvalo.Game.Ui.Look;

/// <summary>The kit's backgrounds. Each paints itself at whatever size it is shown.</summary>
public static class Surfaces
{
    /// <summary>The width of a panel's wooden border.</summary>
    public const float Border = 38;

    /// <summary>How far in from its edges a framed panel is opaque: its rounded corners, and a little to spare.</summary>
    public const float OpaqueInset = 18;

    public static readonly Sprite ParchmentPanel = new(
        (canvas, box) => Frame(canvas, box, Theme.Parchment, Color.Hex(0xc9781a, 0.1f)),
        bleed: 24
    );

    public static readonly Sprite FeltPanel = new(
        (canvas, box) => Frame(canvas, box, Theme.Felt, Color.Hex(0x5ff0e0, 0.08f)),
        bleed: 24
    );

    public static readonly Sprite Plank = new((canvas, box) => canvas.Plank(box, 40), bleed: 24);

    /// <summary>A plank with a band of tile along its lower edge.</summary>
    public static readonly Sprite Header = new(
        (canvas, box) =>
        {
            canvas.Plank(box, 48);
            canvas.TileStrip(Shapes.Around(box.MidX, box.Bottom + 2, box.Width - 90, 22));
        },
        bleed: 24
    );

    public static readonly Sprite Row = Card(Theme.Parchment, Color.Hex(0xc9a05a));

    /// <summary>The player's own row, or the chosen one.</summary>
    public static readonly Sprite GoldRow = Card(Brush.Vertical(0xfff6bf, 0xfacc6d, 0xf7b733), Color.Hex(0xc9781a));

    /// <summary>A dark lozenge behind a short fact.</summary>
    public static readonly Sprite Pill = new(
        (canvas, box) =>
        {
            canvas.Box(box, box.Height / 2, Color.Hex(0x1f0d05, 0.88f));
            canvas.Box(box, box.Height / 2, Color.Hex(0xc98a4a, 0.6f), stroke: 2.5f);
        },
        bleed: 2
    );

    /// <summary>A dark slot with a gold rim, for bars and counters.</summary>
    public static readonly Sprite Trough = new(
        (canvas, box) =>
        {
            canvas.Outlined(box, box.Height / 2, Theme.Gold, 4);
            canvas.Outlined(box.Inset(7), box.Height / 2, Theme.Groove, 4);
        },
        bleed: 3
    );

    public static readonly Sprite Field = new(
        (canvas, box) =>
        {
            canvas.Outlined(box, 30, Theme.Gold, 4);
            canvas.Recess(box.Inset(7), 23, Color.Hex(0xfffaf0));
        },
        bleed: 3
    );

    public static readonly Sprite Toast = new(
        (canvas, box) =>
        {
            var radius = MathF.Min(60, box.Height / 2);
            canvas.Box(box.Shifted(0, 8), radius, Theme.Night.WithAlpha(0.35f));
            canvas.Box(box, radius, Brush.Vertical(0x3d1d0c, 0x1f0d05));
            canvas.Box(box, radius, Theme.Trim, stroke: 4);
        },
        bleed: 10
    );

    public static readonly Sprite Badge = new(
        (canvas, box) =>
        {
            canvas.Oval(box.Shifted(0, 3), Theme.Outline);
            canvas.Oval(box, Theme.Outline);
            canvas.Oval(box.Inset(3), Color.White);
            canvas.Oval(box.Inset(7), Brush.Radial(new(0.38f, 0.28f), 0.8f, Color.Hex(0xff8a70), Color.Hex(0xe0142a)));
        },
        bleed: 4
    );

    /// <summary>A gold ring with an empty middle, to lay over a portrait.</summary>
    public static readonly Sprite Ring = new(PaintRing, bleed: 6);

    /// <summary>A teal disc in a gold ring, to carry an icon.</summary>
    public static readonly Sprite Medallion = new(
        (canvas, box) =>
        {
            canvas.Oval(box.Inset(4), Brush.Radial(new(0.5f, 0.3f), 0.75f, Color.Hex(0x2f93a8), Color.Hex(0x123f52)));
            PaintRing(canvas, box);
        },
        bleed: 6
    );

    public static readonly Sprite TabOn = new(
        (canvas, box) =>
        {
            Tab(canvas, box, Theme.Gold);
            canvas.Box(SKRect.Create(12, 8, box.Width - 24, box.Height / 3), 16, Theme.Gloss);
        },
        bleed: 3
    );

    public static readonly Sprite TabOff = new(
        (canvas, box) => Tab(canvas, box.Inset(0, 16, 0, 0), Brush.Vertical(0x8a4e26, 0x5c2f14)),
        bleed: 3
    );

    /// <summary>The gold bar that tabs stand on.</summary>
    public static readonly Sprite Rail = new(
        (canvas, box) => canvas.Outlined(box, box.Height / 2, Theme.Gold, 4),
        bleed: 3
    );

    /// <summary>A red banner. The box is its front; the tails reach out beyond it.</summary>
    public static readonly Sprite Ribbon = new(PaintRibbon, bleed: 110);

    /// <summary>The small switch that tells whether the sound is on.</summary>
    public static readonly Sprite SwitchOn = Switch(on: true);

    public static readonly Sprite SwitchOff = Switch(on: false);

    static Sprite Switch(bool on) =>
        new(
            (canvas, box) =>
            {
                var track = on ? Brush.Vertical(0x3fa814, 0x8fe03a) : Brush.Vertical(0x8a8f94, 0xc4c9cd);
                canvas.Outlined(box, box.Height / 2, track, 4);
                var knob = on ? box.Right - box.Height / 2 : box.Left + box.Height / 2;
                canvas.Disc(knob, box.MidY, 0.475f * box.Height, Brush.Vertical(0xffffff, 0xe0e6ea));
                canvas.Disc(knob, box.MidY, 0.475f * box.Height, Theme.Outline, 4);
            },
            bleed: 3
        );

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Rays = new(
        (canvas, box) =>
            canvas.Sunburst(
                box.MidX,
                box.MidY,
                box.Width / 2,
                Brush.Radial(Color.White, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0))
            )
    )
    {
        IsMask = true,
    };

    /// <summary>White, to be tinted; dark it is a soft shadow.</summary>
    public static readonly Sprite Glow = new(
        (canvas, box) =>
            canvas.Oval(
                box,
                Brush.Radial(
                    Color.White,
                    Color.White.WithAlpha(0.75f),
                    Color.White.WithAlpha(0.28f),
                    Color.White.WithAlpha(0)
                )
            )
    )
    {
        IsMask = true,
    };

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Disc = new((canvas, box) => canvas.Oval(box, Color.White), bleed: 1);

    /// <summary>Leaves that peep out from behind a panel's corners.</summary>
    public static readonly Sprite Sprig = new(
        (canvas, box) => canvas.Bush(0.8f * box.Width, 0.6f * box.Height, -78, box.Width / 400),
        bleed: 30
    );

    /// <summary>A rounded card on a darker lip.</summary>
    public static Sprite Card(Brush face, Color lip) =>
        new(
            (canvas, box) =>
            {
                canvas.Outlined(box, 32, lip);
                canvas.Box(box.Inset(2.5f, 2.5f, 2.5f, 12), 30, face);
            },
            bleed: 3
        );

    /// <summary>Carved wood with gold inlay and rosettes, around any filling.</summary>
    public static void Frame(SKCanvas canvas, SKRect box, Brush filling, Color? pattern)
    {
        var (middle, inner) = (box.Inset(16), box.Inset(Border));
        canvas.Plank(box, 52);
        canvas.Carving(new(box.Left + 70, middle.Top), new(box.Right - 70, middle.Top));
        canvas.Carving(new(box.Left + 70, middle.Bottom), new(box.Right - 70, middle.Bottom));
        canvas.BothSides(box, () => canvas.Carving(new(middle.Left, box.Top + 70), new(middle.Left, box.Bottom - 70)));
        canvas.Outlined(inner.Inset(-7), 37, Theme.Gold, 4);
        canvas.Recess(inner, 30, filling, pattern);
        foreach (var y in (float[])[inner.Top, inner.Bottom])
            canvas.BothSides(box, () => canvas.Rosette(inner.Left, y, 70));
    }

    static void PaintRing(SKCanvas canvas, SKRect box)
    {
        var band = 0.1f * box.Width;
        canvas.Oval(box.Inset(band / 2).Shifted(0, 3), Theme.Outline, stroke: band + 2);
        canvas.Oval(box.Inset(band / 2), Theme.Outline, stroke: band + 4);
        canvas.Oval(box.Inset(band / 2), Theme.Gold, stroke: band - 4);
    }

    static void Tab(SKCanvas canvas, SKRect box, Brush fill) =>
        canvas.Outlined(
            $"M{box.Left},{box.Bottom} V{box.Top + 28} q0,-28 28,-28 H{box.Right - 28} q28,0 28,28 V{box.Bottom}Z",
            fill,
            5
        );

    static void PaintRibbon(SKCanvas canvas, SKRect box)
    {
        var (width, height) = (box.Width, box.Height);
        var tail = MathF.Min(100, 0.62f * height);
        canvas.BothSides(
            box,
            () =>
            {
                canvas.Outlined(
                    $"M{height / 2},{0.35f * height} L{-tail},{0.4f * height} L{-0.55f * tail},{0.82f * height} L{-0.94f * tail},{1.27f * height} L{height / 2},{1.21f * height}Z",
                    Brush.Vertical(0xe0242c, 0x8f0d1c)
                );
                canvas.Outlined($"M0,{height} L{height / 2},{1.21f * height} V{height / 2}Z", Color.Hex(0x5e0a1c), 5);
            }
        );

        var front = $"{Bow(0)} V{height} Q{width / 2},{0.7f * height} 0,{height}Z";
        canvas.Shape(front, Brush.Vertical(0xff7a63, 0xe0242c, 0xc01b26));
        canvas.Shape(Bow(0.1f * height) + Bow(0.9f * height), Theme.Trim, stroke: 0.035f * height);
        canvas.Shape(front, Theme.Outline, stroke: 6);

        string Bow(float y) => $"M0,{y} Q{width / 2},{y - 0.3f * height} {width},{y}";
    }
}
