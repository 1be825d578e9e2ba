/*
 * Turns four hues into two sprites, plain and gold-rimmed, whose callbacks run Paint for the box
 * they are given. Radius, lip and gloss are shares of the height, so the face keeps its character
 * at any size, while the rim and the strokes stay nearly fixed.
 */
using SkiaSharp;

namespace Dorvalo.Game.Ui.Look;

/// <summary>The colours of a glossy button, and its face at any size.</summary>
public sealed class ButtonLook
{
    const float Rim = 13;

    public static readonly ButtonLook Green = new(0xb9f542, 0x4fbd1c, lip: 0x27800f, edge: 0x123f08);
    public static readonly ButtonLook Orange = new(0xffd54a, 0xff8a14, lip: 0xc4520a, edge: 0x5c2404);
    public static readonly ButtonLook Red = new(0xff8f7a, 0xe8302c, lip: 0xa11217, edge: 0x4f070c);
    public static readonly ButtonLook Blue = new(0x74dcff, 0x1c8ae8, lip: 0x0f56a8, edge: 0x082a57);
    public static readonly ButtonLook Grey = new(0xaab2b8, 0x8a939b, lip: 0x666f77, edge: 0x394148);

    readonly Color top;
    readonly Color bottom;
    readonly Color lip;

    ButtonLook(uint top, uint bottom, uint lip, uint edge)
    {
        (this.top, this.bottom, this.lip, Edge) = (Color.Hex(top), Color.Hex(bottom), Color.Hex(lip), Color.Hex(edge));
        // The bleed leaves room for what is painted outside the box, such as the shadow 9 below
        // it; a rim needs its own width on top.
        Face = new((canvas, box) => Paint(canvas, box, rim: 0), bleed: 14);
        PrimaryFace = new((canvas, box) => Paint(canvas, box, Rim), bleed: 14 + Rim);
    }

    /// <summary>The darkest hue, which also outlines the label.</summary>
    public Color Edge { get; }

    public Sprite Face { get; }

    /// <summary>With a gold rim, for the one thing that a screen wants pressed.</summary>
    public Sprite PrimaryFace { get; }

    void Paint(SKCanvas canvas, SKRect box, float rim)
    {
        var height = box.Height;
        var radius = 0.32f * height;
        canvas.Box(box.Inset(-rim - 2, -rim, -rim - 2, -rim).Shifted(0, 9), radius + rim, Theme.Night.WithAlpha(0.3f));
        if (rim > 0)
            canvas.Outlined(box.Inset(-rim), radius + rim, Theme.Gold, 5);

        // The face ends 0.135 of the height above the bottom, so the lip beneath shows as a strip,
        // about 16 at height 120. Kit.Button insets its label by the same share.
        var face = box.Inset(0, 0, 0, 0.135f * height);
        canvas.Box(box, radius, lip);
        canvas.Box(face, radius, Brush.Vertical(top, bottom));
        canvas.Box(face.Inset(6, 6, 6, 3), radius - 5, Color.Lerp(top, Color.White, 0.5f).WithAlpha(0.55f), stroke: 3);
        // Measured from the canvas origin, so the box must start at 0, 0.
        canvas.Box(SKRect.Create(11, 9, box.Width - 22, 0.38f * height), radius - 10, Theme.Gloss);
        canvas.Box(box, radius, Edge, stroke: height < 80 ? 5 : 6);

        // At height 120 the glint is 18 by 10, centred about 28 across and 22 down.
        using var _ = canvas.Moved(0.23f * height, 0.18f * height, -38);
        canvas.Oval(Shapes.Around(0, 0, 0.15f * height, 0.085f * height), Color.White.WithAlpha(0.9f));
    }
}
