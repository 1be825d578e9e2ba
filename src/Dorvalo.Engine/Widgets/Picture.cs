namespace Dorvalo.Engine.Widgets;

/// <summary>Shows a sprite in its rectangle.</summary>
public class Picture(Sprite? sprite = null) : Visual
{
    static readonly Lazy<SKShader> shineBand = new(() =>
        SKShader.CreateLinearGradient(
            new(-1, -0.4f),
            new(1, 0.4f),
            [Color.White.WithAlpha(0), Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0)],
            SKShaderTileMode.Clamp
        )
    );

    /// <summary>An SVG resource at a width and a height, which by default is the same.</summary>
    public Picture(string path, float width, float? height = null)
        : this(Sprite.Load(path)) => Size = new(width, height ?? width);

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    } = sprite;

    public FillMode FillMode { get; init; }

    /// <summary>How much of the sprite shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>
    /// How far in from its edges, in canvas units, the sprite is opaque everywhere: then what it covers there is not
    /// drawn. Negative, as it is by default, for a sprite that lets something show through.
    /// </summary>
    public float OpaqueInset
    {
        get;
        init
        {
            field = value;
            Occlusion.Track(this);
        }
    } = -1;

    /// <summary>The rectangle that the sprite will cover opaquely as it is now, on the node's canvas; else null.</summary>
    internal SKRect? OpaqueBox =>
        OpaqueInset >= 0 && Sprite != null && Visible && Alpha >= 1 && Fill >= 1 && Shine is <= 0 or >= 1
            ? Sprite.Fit(Rect).Inset(OpaqueInset)
            : null;

    /// <summary>Where a band of light is on its way across the sprite; at 0 and 1 it does not show.</summary>
    public float Shine
    {
        get;
        set => Change(ref field, value);
    }

    protected override void OnAwakeChanged()
    {
        if (OpaqueInset >= 0)
            Occlusion.Track(this);
    }

    protected override void DrawContent(Painter painter)
    {
        if (Sprite == null || !(Fill > 0))
            return;

        var box = Sprite.Fit(Rect);
        var reach = box.Inset(-Sprite.Bleed);
        if (Fill < 1 && FillMode == FillMode.Clockwise)
        {
            painter.DrawWedge(Sprite, box, Color, Fill);
            return;
        }

        var depth = painter.Canvas.Save();
        if (Fill < 1)
            painter.Canvas.ClipRect(reach with { Left = reach.Right - reach.Width * Fill });
        if (Shine is > 0 and < 1)
            DrawShining(painter, Sprite, box, reach);
        else
            painter.Draw(Sprite, box, Color);
        painter.Canvas.RestoreToCount(depth);
    }

    void DrawShining(Painter painter, Sprite shown, SKRect box, SKRect reach)
    {
        var halfWidth = MathF.Min(reach.Width, reach.Height) / 4;
        var margin = halfWidth + reach.Height / 4;
        painter.Canvas.SaveLayer(reach, null);
        painter.Draw(shown, box, Color);
        painter.Canvas.Translate(float.Lerp(reach.Right + margin, reach.Left - margin, Shine), reach.MidY);
        painter.Canvas.Scale(halfWidth);

        var paint = painter.Solid(Color.White);
        (paint.Shader, paint.BlendMode) = (shineBand.Value, SKBlendMode.SrcATop);
        painter.Canvas.DrawPaint(paint);
    }
}

/// <summary>Which part of a picture stays when it is not full.</summary>
public enum FillMode
{
    FromRight,

    /// <summary>A wedge that starts at twelve o'clock.</summary>
    Clockwise,
}
