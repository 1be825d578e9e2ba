/*
 * Draws a round version of its sprite, made when that sprite is first drawn and then shared
 * between portraits through a static table.
 */
namespace Dorvalo.Game.Ui.Look;

/// <summary>A picture that shows its sprite cut to a circle.</summary>
public sealed class Portrait : Picture
{
    static readonly Dictionary<Sprite, Sprite> rounded = [];

    protected override void DrawContent(Painter painter)
    {
        if (Sprite == null)
            return;

        if (!rounded.TryGetValue(Sprite, out var round))
            rounded[Sprite] = round = CutRound(Sprite);
        painter.Draw(round, Rect, Color);
    }

    static Sprite CutRound(Sprite square) =>
        new(
            (canvas, box) =>
            {
                using var _ = canvas.Within(box, box.Width / 2);
                // Painted 3% larger on each side, so the picture's outermost edge falls outside
                // the circle.
                square.Paint(canvas, box.Inset(-0.03f * box.Width));
            }
        );
}
