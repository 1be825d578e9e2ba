namespace Dorvalo.Engine.Typography;

/// <summary>How a text looks. Lengths other than <see cref="Size"/> are fractions of the font size.</summary>
public sealed record TextStyle
{
    public Font Font { get; init; } = Font.Black;

    public float Size { get; init; } = 40;

    /// <summary>The ink that a widget takes when it is given this style.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>When set, the ink is multiplied by this gradient from the top of each line to its bottom.</summary>
    public Color[]? Gradient { get; init; }

    public Color Outline { get; init; } = Color.Clear;

    /// <summary>The stroke's width, half of which lies outside the letters.</summary>
    public float OutlineWidth { get; init; } = 0.2f;

    /// <summary>How far the outline is repeated below, which gives the letters depth.</summary>
    public float Drop { get; init; } = 0.08f;

    /// <summary>A second outline around the first.</summary>
    public Color Halo { get; init; } = Color.Clear;

    public float LineHeight { get; init; } = 1.4f;
}
