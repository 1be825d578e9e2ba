using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Scenery;

/// <summary>The scenery around a board, as the two bands that the board leaves in sight: nothing is drawn under it.</summary>
/// <param name="paint">Paints the whole canvas.</param>
public sealed class Landscape(Action<SKCanvas, SKRect> paint)
{
    // Each band reaches under the board as far as its round corners and a shake uncover.
    public const float AboveHeight = 400;
    public const float BelowHeight = 516;

    static readonly SKRect screen = SKRect.Create(Stage.Size.X, Stage.Size.Y);

    public Sprite Above { get; } = Band(paint, top: 0);

    public Sprite Below { get; } = Band(paint, top: screen.Height - BelowHeight);

    static Sprite Band(Action<SKCanvas, SKRect> paint, float top) =>
        new(
            (canvas, _) =>
            {
                canvas.Translate(0, -top);
                paint(canvas, screen);
                canvas.Vignette(screen);
                PaintBoardShadow(canvas);
                PaintPedestal(canvas);
            }
        );

    static SKPoint OnScreen(Vector2 point) => new(screen.MidX + point.X, screen.MidY - point.Y);

    static void PaintBoardShadow(SKCanvas canvas)
    {
        var middle = OnScreen(BoardView.Middle);
        var board = Shapes.Around(middle.X, middle.Y, BoardView.Side, BoardView.Side);
        for (var spread = 4; spread <= 20; spread += 4)
            canvas.Box(board.Inset(-spread).Shifted(0, 10), 46 + spread, Theme.Night.WithAlpha(0.11f));
    }

    /// <summary>Where the pieces wait for their first move.</summary>
    static void PaintPedestal(SKCanvas canvas)
    {
        var middle = OnScreen(BoardView.Pedestal);
        using var _ = canvas.Moved(middle.X, middle.Y);
        var top = Shapes.Around(0, 0, 250, 112);
        BoardArt.Shadow.Paint(canvas, top.Inset(-26).Shifted(4, 30));
        canvas.Outlined("M-125,0 v20 a125,56 0 0 0 250,0 v-20Z", Theme.Wood, 5);
        canvas.Oval(top, Theme.Gold);
        canvas.Oval(top, Theme.Outline, stroke: 5);
        canvas.Oval(top.Inset(17, 10, 17, 12), Brush.Vertical(0x0f2f73, 0x1c56b8));
        canvas.Oval(top.Inset(17, 10, 17, 12), Theme.Outline, stroke: 3);
        canvas.Scale(1, 0.43f);
        canvas.Stamp(Sprite.Load("Art/Scenery/tile-rosette"), 0, -2, 200, degrees: 22.5f);
    }
}
