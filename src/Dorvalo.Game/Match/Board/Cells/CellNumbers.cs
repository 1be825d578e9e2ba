using Dorvalo.Game.Match.Board.Scenery;
using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Cells;

/// <summary>
/// The numbers of all cells, each in a halo, to lie over the snakes and ladders. They are painted into one image,
/// of which a frame draws only the corners that hold a number.
/// </summary>
public sealed class CellNumbers : Visual
{
    const float FontSize = 31;
    const float HaloWidth = 9;
    const float Side = (BoardGrid.Side + 0.5f) * BoardGrid.Pitch;

    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);
    static readonly Dictionary<SkinLook, Sprite> sheets = SkinLook.All.ToDictionary(
        skin => skin,
        skin => new Sprite((canvas, _) => Paint(canvas, skin))
    );

    public SkinLook Skin
    {
        get;
        set => Change(ref field, value);
    } = SkinLook.All[0];

    protected override void DrawContent(Painter painter)
    {
        var (canvas, paint) = (painter.Canvas, painter.Tinted(Color));
        var sheet = Painter.Pixels(sheets[Skin], new(Side, Side));
        var matrix = canvas.TotalMatrix;
        var origin = matrix.MapPoint(-Side / 2, -Side / 2);
        var toPixels = SKMatrix.CreateScale(sheet.Width / Side, sheet.Height / Side);

        // Pixel for pixel, which keeps small digits sharp.
        canvas.ResetMatrix();
        for (var cell = 1; cell <= BoardGrid.LastCell; cell++)
        {
            SKRect corner = SKRectI.Round(toPixels.MapRect(CornerOf(cell)));
            canvas.DrawImage(sheet, corner, corner.Shifted(MathF.Round(origin.X), MathF.Round(origin.Y)), exact, paint);
        }

        canvas.SetMatrix(matrix);
    }

    /// <summary>The part of the sheet that a number and its halo take.</summary>
    static SKRect CornerOf(int cell)
    {
        const float DigitWidth = 20;
        var middle = BoardGrid.Offset(cell);
        var digits = (int)MathF.Log10(cell + 0.5f) + 1;
        return SKRect.Create(Side / 2 + middle.X - 48, Side / 2 - middle.Y - 47, digits * DigitWidth + 12, 38);
    }

    static void Paint(SKCanvas canvas, SkinLook skin)
    {
        using var font = new SKFont(Font.Black.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
        using var halo = ((Brush)skin.Halo).ToPaint(SKRect.Empty, HaloWidth);
        using var ink = ((Brush)skin.Ink).ToPaint(SKRect.Empty);
        for (var cell = 1; cell <= BoardGrid.LastCell; cell++)
        {
            var corner = CornerOf(cell);
            foreach (var paint in (SKPaint[])[halo, ink])
                canvas.DrawText($"{cell}", corner.Left + 6, corner.Bottom - 8, SKTextAlign.Left, font, paint);
        }
    }
}
