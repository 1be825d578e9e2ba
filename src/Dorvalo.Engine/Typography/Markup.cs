using System.Text.RegularExpressions;

namespace Dorvalo.Engine.Typography;

/// <summary>A stretch of text in one look.</summary>
/// <param name="Color">Null takes the widget's.</param>
public readonly record struct TextSpan(string Text, int Start, bool IsBold, Color? Color);

/// <summary>The two tags that texts can carry: <c>&lt;b&gt;</c> and <c>&lt;color=#rrggbb&gt;</c>.</summary>
public static partial class Markup
{
    /// <summary>Matches one opening or closing tag.</summary>
    [GeneratedRegex("""</?b>|</color>|<color="?#(?<rgb>[0-9a-fA-F]{6})(?:[0-9a-fA-F]{2})?"?>""")]
    public static partial Regex Tag { get; }

    /// <summary>The text between the tags. One that closes nothing is dropped; one left open holds to the end.</summary>
    public static IEnumerable<TextSpan> Parse(string text)
    {
        Stack<Color> colors = [];
        var (start, bold) = (0, 0);
        foreach (Match tag in Tag.Matches(text))
        {
            if (tag.Index > start)
                yield return Span(tag.Index);

            start = tag.Index + tag.Length;
            if (tag.Groups["rgb"] is { Success: true } rgb)
                colors.Push(Color.Hex(Convert.ToUInt32(rgb.Value, 16)));
            else if (tag.Value == "</color>")
                colors.TryPop(out _);
            else
                bold = Math.Max(0, bold + (tag.Value == "<b>" ? 1 : -1));
        }

        if (start < text.Length)
            yield return Span(text.Length);

        TextSpan Span(int end) => new(text[start..end], start, bold > 0, colors.TryPeek(out var color) ? color : null);
    }
}
