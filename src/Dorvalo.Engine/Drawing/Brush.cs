namespace Dorvalo.Engine.Drawing;

/// <summary>A flat colour or a gradient for painted sprites. A gradient spans whatever shape it is used on.</summary>
public sealed class Brush
{
    readonly Color color = Color.White;
    readonly Func<SKRect, SKShader>? shader;

    Brush(Color color) => this.color = color;

    Brush(Func<SKRect, SKShader> shader) => this.shader = shader;

    public static implicit operator Brush(Color color) => new(color);

    /// <summary>From the top down, evenly spaced.</summary>
    public static Brush Vertical(params Color[] colors) => Linear(new(0, 0), new(0, 1), colors);

    public static Brush Vertical(params uint[] colors) => Vertical([.. colors.Select(rgb => Color.Hex(rgb))]);

    /// <summary>Between two points given as fractions of the shape's box from its top left.</summary>
    public static Brush Linear(SKPoint from, SKPoint to, params Color[] colors) =>
        new(box => SKShader.CreateLinearGradient(from, to, Stops(colors), null, SKShaderTileMode.Clamp, Onto(box)));

    /// <summary>From the middle out to the ellipse that fits the box.</summary>
    public static Brush Radial(params Color[] colors) => Radial(new(0.5f, 0.5f), 0.5f, colors);

    public static Brush Radial(SKPoint centre, float radius, params Color[] colors) =>
        new(box =>
            SKShader.CreateRadialGradient(centre, radius, Stops(colors), null, SKShaderTileMode.Clamp, Onto(box))
        );

    /// <summary>A new paint that fills or, given a width, strokes with round joins.</summary>
    public SKPaint ToPaint(SKRect box, float strokeWidth = 0)
    {
        using var gradient = shader?.Invoke(box);
        return new()
        {
            IsAntialias = true,
            Color = color,
            Shader = gradient,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
    }

    static SKColor[] Stops(Color[] colors) => [.. colors.Select(color => (SKColor)color)];

    static SKMatrix Onto(SKRect box) => SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
}
