namespace Dorvalo.Engine.Widgets;

/// <summary>Draws its characters as they stand, from left to right: for numbers, and for text that is already shaped.</summary>
public class Label : TextWidget
{
    protected override TextLayout Typeset(IEnumerable<TextSpan> spans, float size, float maxWidth) =>
        GlyphTypesetter.Set(spans, Style, size, maxWidth);
}
