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
        canvas.Outlined(stage.Inset(-22), 0, Theme.Wood, 6);
        canvas.Outlined(stage.Inset(-7), 0, Theme.Gold, 3);
    }
}
