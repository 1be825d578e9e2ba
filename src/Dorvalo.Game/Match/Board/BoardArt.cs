using SkiaSharp;

namespace Dorvalo.Game.Match.Board;

/// <summary>Small drawings that several of the board's objects share.</summary>
static class BoardArt
{
    const string ArrowPath = "M8,24 H32 V8 L64,35 L32,62 V46 H8Z";

    /// <summary>A four-pointed glint.</summary>
    public static readonly Sprite Twinkle = new(
        (canvas, box) =>
        {
            const string Glint = "M0,-46 Q7,-7 46,0 Q7,7 0,46 Q-7,7 -46,0 Q-7,-7 0,-46Z";
            Centre(canvas, box, side: 100);
            canvas.Shape(Glint, Color.Hex(0xf7b733), stroke: 7);
            canvas.Shape(Glint, Color.Hex(0xfffbe0));
        }
    );

    /// <summary>Points right. Light, to be tinted.</summary>
    public static readonly Sprite Arrow = new(
        (canvas, box) =>
        {
            canvas.Scale(box.Width / 70);
            canvas.Shape(ArrowPath, Brush.Vertical(0xffffff, 0xffffff, 0xa8a8a8));
            canvas.Shape(ArrowPath, Color.Hex(0x3d3030), stroke: 7);
        }
    );

    /// <summary>A rim for an <see cref="Arrow"/> of the same size.</summary>
    public static readonly Sprite ArrowBorder = new(
        (canvas, box) =>
        {
            canvas.Scale(box.Width / 70);
            canvas.Shape(ArrowPath, Color.White, stroke: 18);
        },
        bleed: 4
    );

    public static readonly Sprite Shadow = new(
        (canvas, box) =>
            canvas.Oval(
                box,
                Brush.Radial(Theme.Night.WithAlpha(0.5f), Theme.Night.WithAlpha(0.36f), Theme.Night.WithAlpha(0))
            )
    );

    /// <summary>The golden light around what can be reached or collected.</summary>
    public static readonly Sprite Halo = new(
        (canvas, box) =>
        {
            var gold = Color.Hex(0xffb81f);
            canvas.Oval(
                box,
                Brush.Radial(Color.Hex(0xfff6bf), Color.Hex(0xffd84a), gold.WithAlpha(0.6f), gold.WithAlpha(0))
            );
        }
    );

    /// <summary>Puts the origin in the middle of a box, which then measures <paramref name="side"/> across.</summary>
    public static void Centre(SKCanvas canvas, SKRect box, float side)
    {
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(box.Width / side);
    }
}
