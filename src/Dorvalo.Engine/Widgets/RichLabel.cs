namespace Dorvalo.Engine.Widgets;

/// <summary>The right-to-left text widget: takes Persian, Latin or both in logical order.</summary>
public sealed class RichLabel : TextWidget
{
    /// <summary>The direction of the paragraph. Null makes it right to left when the text holds any such letter.</summary>
    public bool? RightToLeft
    {
        get;
        set
        {
            if (Change(ref field, value))
                ForgetLayout();
        }
    }

    protected override TextLayout Typeset(IEnumerable<TextSpan> spans, float size, float maxWidth)
    {
        var rightToLeft = RightToLeft ?? spans.Any(span => BidiTypesetter.HasRightToLeft(span.Text));
        var block = BidiTypesetter.Shape(spans, Style, size, float.IsFinite(maxWidth) ? maxWidth : null, rightToLeft);
        return BidiTypesetter.ToLayout(block, Style, size);
    }
}
