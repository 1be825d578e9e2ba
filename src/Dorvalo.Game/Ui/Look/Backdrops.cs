using SkiaSharp;

namespace Dorvalo.Game.Ui.Look;

/// <summary>What lies behind whole screens.</summary>
public static class Backdrops
{
    /// <summary>A clearing framed by leaves, at the size of the canvas.</summary>
    public static readonly Sprite Jungle = new(
        (canvas, box) =>
        {
            canvas.FarJungle(box);
            canvas.Canopy(box);
            canvas.BothSides(box, () => canvas.Bush(-30, 1940, 14, 1.25f));
            canvas.Vignette(box);
        }
    );

    /// <summary>The dark forest beside the canvas in a window of other proportions.</summary>
    public static readonly Sprite Surround = new(PaintSurround);

    /// <summary>The game's name on its carved board, for a box of 780 by 286 or the same proportions.</summary>
    public static readonly Sprite Sign = new(PaintSign, bleed: 40);

    static void PaintSign(SKCanvas canvas, SKRect box)
    {
        const string Board =
            "M100,30 H320 Q360,30 390,0 Q420,30 460,30 H680 Q734,30 740,90 Q780,116 780,158 Q780,200 740,226 Q734,286 680,286 "
            + "H100 Q46,286 40,226 Q0,200 0,158 Q0,116 40,90 Q46,30 100,30Z";

        canvas.Scale(box.Width / 780);
        using (canvas.Moved(0, 20))
            canvas.Shape(Board, Theme.Night.WithAlpha(0.4f));
        canvas.Shape(Board, Brush.Vertical(0x8a4e26, 0x6f3a1b, 0x542a12));
        canvas.Shape("M26,116 H754 M14,202 H766", Color.Hex(0x4d230d, 0.6f), stroke: 4);
        canvas.Shape("M20,120 H760 M18,206 H762", Color.Hex(0xe8a860, 0.3f), stroke: 2);
        canvas.Shape(Board, Theme.Outline, stroke: 28);
        canvas.Shape(Board, Theme.Gold, stroke: 16);
        canvas.Rosette(390, 16, 76);
        canvas.Stamp(Sprite.Load("Art/Brand/logo"), 390, 156, 730);
        canvas.Stamp(Sprite.Load("Art/Scenery/flower-pink"), 16, 232, 76);
        canvas.Stamp(Sprite.Load("Art/Scenery/flower-orange"), 746, 46, 76);
    }

    static void PaintSurround(SKCanvas canvas, SKRect window)
    {
        Sprite[] leaves =
        [
            Sprite.Load("Art/Scenery/leaf-fern-far"),
            Sprite.Load("Art/Scenery/leaf-split-far"),
            Sprite.Load("Art/Scenery/leaf-broad-far"),
        ];
        var stage = Shapes.Around(window.MidX, window.MidY, Stage.Size.X, Stage.Size.Y);
        canvas.Box(window, 0, Brush.Vertical(0x173d49, 0x24525e, 0x143540));
        canvas.BothSides(
            window,
            () =>
            {
                for (var (column, x) = (0, window.MidX - 300); x > -300; column++, x -= 330)
                for (var (row, y) = (0, 200f - 170 * (column % 2)); y < window.Bottom + 400; row++, y += 340)
                    canvas.Leaf(leaves[(column + 2 * row) % 3], x, y, (column * 47 + row * 83) % 130 - 65, 1.3f);
            }
        );
        canvas.Box(window, 0, Theme.Night.WithAlpha(0.45f));
        canvas.Vignette(window, 0.7f);
        canvas.Box(stage.Inset(-34), 0, Theme.Night.WithAlpha(0.35f));

        // The trim is a band round the canvas. Under the canvas it would show wherever a scene has not yet drawn, and
        // along an edge that rounding leaves a pixel short.
        canvas.Save();
        canvas.ClipRect(stage, SKClipOperation.Difference);
        canvas.Outlined(stage.Inset(-22), 0, Theme.Wood, 6);
        canvas.Outlined(stage.Inset(-7), 0, Theme.Gold, 3);
        canvas.Restore();
    }
}
