/*
 * Paints a backdrop for each board skin, in fixed coordinates on a canvas 1080 wide and 1920 high.
 * SkinLook pairs each painter with its skin, and Landscape runs it once for the band above the
 * board and once for the band below, with the canvas shifted. Landscape then adds the vignette,
 * the board's shadow and the pedestal on the same canvas, so a painter has to leave the canvas's
 * transform as it found it. Within a painter later shapes cover earlier ones, so the order runs
 * from far to near. The private helpers hold what several skins share.
 */
using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Scenery;

/// <summary>The scenery of each skin, on the whole canvas. The board hides all between 400 and 1400 down.</summary>
static class Landscapes
{
    public static void Jungle(SKCanvas canvas, SKRect box)
    {
        // The light comes after the distant trees and before the bushes, so that it does not wash
        // over the foreground.
        canvas.FarJungle(box);
        canvas.Canopy(box);
        Spotlight(canvas, 0x6ff5c0);
        canvas.BothSides(box, () => canvas.Bush(-40, 1900, 20, 1.15f));
        canvas.Bush(1130, 1640, -82, 0.8f);
    }

    public static void Beach(SKCanvas canvas, SKRect box)
    {
        // The ends lie 20 beyond either side of the canvas and the bottom edge below it, so only
        // the wavy top shows as a shore.
        const string Shore = "M-20,1560 Q130,1500 300,1530 T640,1520 T1100,1500 V1940 H-20Z";

        canvas.Box(box with { Bottom = 270 }, 0, Brush.Vertical(0x1c8fe0, 0x5fd0f5, 0xc4f4ff));
        canvas.Sunburst(540, 270, 620, Light(0xffffff, 0.4f), rays: 18);
        foreach (var (x, y) in ((float, float)[])[(250, 70), (720, 46), (900, 170)])
            canvas.Shape(
                $"M{x},{y} a22,22 0 0 1 14,-34 a34,34 0 0 1 64,-6 a24,24 0 0 1 30,40Z",
                Color.White.WithAlpha(0.85f)
            );
        // Reaches down to 1600 because the shore line dips as low as 1560; ending higher would
        // leave a gap above the sand.
        canvas.Box(box with { Top = 270, Bottom = 1600 }, 0, Brush.Vertical(0x1486cf, 0x16a9d9, 0x3fd9d2));
        canvas.Shape("M90,310 h90 m130,24 h120 m150,-34 h80 m140,30 h130", Color.White.WithAlpha(0.45f), stroke: 5);
        // Both strokes are laid before the sand, which then covers their inner halves. What is
        // left on the water is 11 of white foam and a paler wash out to 28.
        canvas.Shape(Shore, Color.White.WithAlpha(0.35f), stroke: 56);
        canvas.Shape(Shore, Color.White, stroke: 22);
        canvas.Shape(Shore, Brush.Vertical(0xe8bf78, 0xfadf9e, 0xf2c878, 0xd9a050));
        // Starts at 1590, below the lowest point of the shore, so that no grain lands in the
        // water.
        Scatter(
            box with
            {
                Top = 1590,
            },
            70,
            (x, y, size) => canvas.Disc(x, y, 2 + 3 * size, Color.Hex(0xb9803a, 0.35f))
        );
        canvas.BothSides(box, () => canvas.Stamp(Sprite.Load("Art/Scenery/palm"), 40, 170, 400, degrees: 10));
        canvas.Stamp(Sprite.Load("Art/Scenery/palm"), 1010, 1590, 270, degrees: -10);
        canvas.BothSides(box, () => canvas.Bush(-50, 1980, 20, 0.9f));
    }

    public static void Ice(SKCanvas canvas, SKRect box)
    {
        canvas.Box(box, 0, Brush.Vertical(0x1b2f7a, 0x5f96ea, 0x4a7fdb, 0x3f6fcf, 0x24459c));
        canvas.Oval(Shapes.Around(540, 120, 1400, 360), Light(0x6ff5d2, 0.45f));
        Range(canvas, foot: 420, height: 290, Brush.Vertical(0xeaf6ff, 0x9cc4f5, 0x5f8fe0));
        // The flat foot of this range at 1740 is hidden by the snow that follows, whose edge stays
        // above that height.
        Range(canvas, foot: 1740, height: 270, Brush.Vertical(0x9cc4f5, 0x4f7fd6, 0x3560bd));
        Spotlight(canvas, 0xc4f4ff);
        canvas.Shape("M0,1690 Q200,1630 460,1690 T1080,1660 V1920 H0Z", Brush.Vertical(0xdcefff, 0x8fb8ef));
        canvas.Shape("M0,1800 Q300,1740 600,1800 T1080,1780 V1920 H0Z", Brush.Vertical(0xffffff, 0xb4d6fa));
        // A row of icicles along the top of the canvas and another just below the board. They are
        // 50 wide but 47 apart, so they overlap without gaps.
        for (var (i, x) = (0, -10f); x < box.Right; i++, x += 47)
            foreach (var top in (float[])[0, 1436])
                canvas.Shape($"M{x},{top} h50 l-25,{34 + i * 37 % 58}Z", Brush.Vertical(0xffffff, 0xa8dcff));
        Scatter(box, 260, (x, y, size) => canvas.Disc(x, y, 2 + 4 * size, Color.White.WithAlpha(0.75f)));
    }

    public static void Lava(SKCanvas canvas, SKRect box)
    {
        const string Cracks =
            "M-10,1730 l130,-26 90,40 150,-22 120,34 170,-40 140,30 130,-34 170,22 M210,1744 l-30,90 60,96 "
            + "M790,1746 l50,80 -24,104 M480,1756 l20,70 -50,104";

        // The sky ends at 420 and the lower part begins at 1380. Nothing is painted between them,
        // as the board covers it; both run a little under its edges.
        canvas.Box(box with { Bottom = 420 }, 0, Brush.Vertical(0x2b0f1c, 0x8a231c, 0xf07a22));
        Range(canvas, foot: 420, height: 230, Brush.Vertical(0x5c1c1c, 0x2b1218));
        canvas.BothSides(box, () => canvas.Stamp(Sprite.Load("Art/Scenery/volcano"), 70, 220, 420));
        canvas.Box(box with { Top = 1380, Bottom = 1720 }, 0, Brush.Vertical(0x3d1218, 0x8a231c, 0xe0601f));
        Range(canvas, foot: 1720, height: 190, Brush.Vertical(0x4a1a1f, 0x2b1218));
        Spotlight(canvas, 0xffa53d);
        // The ground begins at 1690, above the foot of the range at 1720, and so covers its
        // straight lower edge.
        canvas.Box(box with { Top = 1690 }, 0, Brush.Vertical(0x33171d, 0x1c0d14));
        // The same cracks three times, from wide to narrow: a faint glow, an orange stream and a
        // bright core. In another order the wide strokes would cover the thin ones.
        canvas.Shape(Cracks, Color.Hex(0xff5a1f, 0.3f), stroke: 26);
        canvas.Shape(Cracks, Color.Hex(0xff7a1f), stroke: 10);
        canvas.Shape(Cracks, Color.Hex(0xffe05c), stroke: 3.5f);
        canvas.Stamp(Sprite.Load("Art/Scenery/volcano"), 970, 1596, 270);
        Scatter(box, 170, (x, y, size) => canvas.Disc(x, y, 2 + 3 * size, Color.Hex(0xffc23d, 0.8f)));
    }

    public static void Vip(SKCanvas canvas, SKRect box)
    {
        // The left and top edges lie 10 outside the canvas and the lower edge at 420 lies behind
        // the board, so the trimming shows along the curved side only.
        const string Drape = "M-10,-10 H300 Q250,190 70,270 Q60,340 90,420 H-10Z";

        Hall(canvas, box, Brush.Vertical(0x2c104d, 0x6b30b8, 0x6b30b8, 0x54209c, 0x220b3d), light: 0xe0a8ff);
        canvas.BothSides(
            box,
            () =>
            {
                canvas.Shape(Drape, Brush.Linear(new(0, 0), new(1, 0.4f), Color.Hex(0x6b0d3a), Color.Hex(0xc21f66)));
                canvas.Shape("M200,0 Q170,170 40,260 M100,0 Q90,150 14,250", Color.Hex(0x45091c, 0.45f), stroke: 12);
                // The gold is half as wide as the dark stroke beneath it, which leaves an edge of
                // 4 on either side. Both come after the folds, to cover their ends.
                canvas.Shape(Drape, Theme.Outline, stroke: 16);
                canvas.Shape(Drape, Theme.Gold, stroke: 8);
            }
        );
        canvas.Stamp(Sprite.Load("Art/Icons/crown"), 950, 1600, 170, degrees: 10);
        Scatter(box, 60, (x, y, size) => canvas.Stamp(BoardArt.Twinkle, x, y, 12 + 18 * size));
    }

    public static void Classic(SKCanvas canvas, SKRect box)
    {
        Hall(canvas, box, Brush.Vertical(0x0d3d2e, 0x1f8a5a, 0x1f8a5a, 0x1a7a50, 0x0b3326), light: 0xb9f5a0);
        canvas.BothSides(box, () => canvas.Rosette(0, 0, 260));
        canvas.Stamp(Sprite.Load("Art/Icons/trophy"), 950, 1596, 160, degrees: 8);
    }

    /// <summary>A patterned cloth with a wooden edge and a band of tile along the bottom.</summary>
    static void Hall(SKCanvas canvas, SKRect box, Brush cloth, uint light)
    {
        // The whole canvas gets the cloth, but the pattern is spared where the board hides it,
        // from 400 to 1400.
        canvas.Box(box, 0, cloth);
        canvas.StarPattern(box with { Bottom = 400 }, Theme.Trim.WithAlpha(0.16f));
        canvas.StarPattern(box with { Top = 1400 }, Theme.Trim.WithAlpha(0.16f));
        Spotlight(canvas, light);
        // Plank and tiles run 40 past both sides, which keeps their ends out of sight. The tiles
        // come second, as they cover the plank's upper edge from 1790 to 1804.
        canvas.Plank(new(-40, 1790, 1120, 1960), 0);
        canvas.TileStrip(new(-40, 1772, 1120, 1804));
    }

    /// <summary>The pool of light in which the dice lie.</summary>
    static void Spotlight(SKCanvas canvas, uint color) =>
        canvas.Oval(Shapes.Around(540, 1584, 760, 360), Light(color, 0.55f));

    /// <summary>
    /// Fades to the same colour without opacity. At a strength of 0.55 the middle stop has about
    /// 0.25.
    /// </summary>
    static Brush Light(uint color, float strength) =>
        Brush.Radial(Color.Hex(color, strength), Color.Hex(color, 0.45f * strength), Color.Hex(color, 0));

    static void Range(SKCanvas canvas, float foot, float height, Brush rock)
    {
        // Each pair is a peak's x and its share of the full height. Later ones stand in front, so
        // the lowest peak comes last, in the middle, where a taller one would otherwise hide it.
        foreach (var (x, share) in ((float, float)[])[(370, 0.8f), (720, 0.9f), (90, 1), (1000, 0.95f), (540, 0.55f)])
        {
            // The half width follows from the height, so all peaks are equally steep. With a foot
            // of 420, a height of 290 and a share of 0.8 the peak is at 188 and reaches 243.6 to
            // either side.
            var (peak, reach) = (foot - share * height, 1.05f * share * height);
            canvas.Shape($"M{x - reach},{foot} L{x},{peak} L{x + reach},{foot}Z", rock);
            // Darkens the right flank along a jagged ridge, as if the light came from the left.
            canvas.Shape(
                $"M{x},{peak} l22,{0.4f * reach} l-34,{0.2f * reach} L{x + 40},{foot} H{x + reach}Z",
                Theme.Night.WithAlpha(0.16f)
            );
        }
    }

    /// <summary>Spreads things evenly over a box, the same way every time, each with a size from 0 to 1.</summary>
    static void Scatter(SKRect box, int count, Action<float, float, float> paint)
    {
        // Each remainder is a share from 0 up to 1. The first item lies at 0.7549 of the width and
        // 0.618 of the height with size 0.414, the second at about 0.02 and 0.236 with size 0.828.
        // Counting starts at 1 because 0 would put an item of size 0 in the corner.
        for (var i = 1; i <= count; i++)
            paint(box.Left + i * i * 0.7549f % 1 * box.Width, box.Top + i * 0.618f % 1 * box.Height, i * 0.414f % 1);
    }
}
