/*
 * Supplies the Teleporter of a ladder with functions that build its bottom, middle and top rungs,
 * and with its glitter. Rung makes a Step from a painted piece and a hidden light, and PaintRung
 * draws the three variants. Rung's size and offset and PaintRung's origin depend on the same
 * Overhang and must change together.
 */
using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Ladders;

/// <summary>Builds ladders from rungs that join without a seam.</summary>
public static class LadderView
{
    const float Pitch = Teleporter.OFFSET * Stage.WorldUnit;
    const float Width = 80;
    const float RailOffset = 24;

    // How much longer the rails are at either end of the ladder.
    const float Overhang = 18;

    static readonly Sprite bottom = new((canvas, box) => PaintRung(canvas, box, end: 1));
    static readonly Sprite middle = new((canvas, box) => PaintRung(canvas, box, end: 0));
    static readonly Sprite top = new((canvas, box) => PaintRung(canvas, box, end: -1));

    static readonly Sprite lit = new(
        (canvas, box) =>
        {
            var gold = Color.Hex(0xffd84a);
            canvas.Oval(box, Brush.Radial(Color.Hex(0xfffbe0), gold.WithAlpha(0.75f), gold.WithAlpha(0)));
            var rung = Shapes.Around(box.MidX, box.MidY, 62, 15);
            canvas.Box(rung, 7, Color.Hex(0xf0a92e), stroke: 7);
            canvas.Box(rung, 7, Color.White);
        }
    );

    /// <summary>A container for one ladder.</summary>
    public static Teleporter Container()
    {
        var effect = new LadderGlitter { Layer = DrawLayer.Piece }.Hidden();
        // The steps go bottom, middle, top. They are functions because every rung needs nodes of
        // its own.
        return new Teleporter
        {
            type = Teleporter.TeleportType.Ladder,
            ladderStep = [() => Rung(bottom, -Overhang), () => Rung(middle, 0), () => Rung(top, Overhang)],
            LadderEffect = effect,
        }.On(new Node().Holding(effect));
    }

    static Step Rung(Sprite sprite, float overhang)
    {
        // An end rung grows on one side only. For the bottom, -18 adds 18 to the height and lowers
        // the middle by 9, so the upper edge stays half a pitch above the rung and still meets its
        // neighbour.
        var wood = new Picture(sprite).Sized(Width, Pitch + MathF.Abs(overhang)).At(0, overhang / 2);
        var light = new Picture(lit).Sized(150, 96).Hidden();
        return new Step { spr = wood, highlight = light }.On(new Node().Holding(wood, light));
    }

    /// <param name="end">-1 where the rails end above the rung, 1 where they end below it, 0 where they run on.</param>
    static void PaintRung(SKCanvas canvas, SKRect box, int end)
    {
        // Undoes Rung's offset, so that y 0 is the rung itself in all three variants. The 2 to the
        // left make room for the shadow, which reaches 24 + 7.5 + 8 = 39.5 and so ends at 37.5 of
        // the 40 available.
        canvas.Translate(box.MidX - 2, box.MidY - end * Overhang / 2);
        // Stops 8 short of the picture's edge, which leaves room for the outline and for the
        // shadow, 6 lower.
        var tip = Pitch / 2 + Overhang - 8;
        var rung = Shapes.Around(0, 0, 2 * RailOffset, 13);
        SKRect[] rails = [Rail(-RailOffset), Rail(RailOffset)];

        var shadow = Theme.Outline.WithAlpha(0.24f);
        canvas.Box(rung.Inset(14, 8, 8, -9), 0, shadow);
        foreach (var rail in rails)
            canvas.Box(rail.Shifted(8, 6), 7, shadow);

        canvas.Outlined(rung, 4, Brush.Vertical(0xffcf85, 0xc47a32), 3.5f);
        foreach (var rail in rails)
        {
            canvas.Outlined(
                rail,
                7,
                Brush.Linear(new(0, 0), new(1, 0), Color.Hex(0xf0b060), Color.Hex(0xc0712c), Color.Hex(0x8a4519)),
                4
            );
            canvas.Shape($"M{rail.MidX - 2.5f},-22 v12 m0,20 v14", Color.Hex(0xffe3ae, 0.7f), stroke: 2);
            // Middle rungs get a nail on each rail, end rungs a lashing instead.
            if (end == 0)
            {
                canvas.Disc(rail.MidX, 0, 2.4f, Color.Hex(0x4d230d));
                continue;
            }

            var lashing = $"M{rail.Left + 0.5f},-2 l14,-3 m-14,10 l14,-3";
            canvas.Shape(lashing, Theme.Outline, stroke: 7.5f);
            canvas.Shape(lashing, Color.Hex(0xfff0c4), stroke: 3.5f);
        }

        // Where the rail runs on it is drawn to a full pitch, twice as far as the picture's edge,
        // so its rounded end and outline fall outside and no seam shows.
        SKRect Rail(float x) => new(x - 7.5f, end < 0 ? -tip : -Pitch, x + 7.5f, end > 0 ? tip : Pitch);
    }
}
