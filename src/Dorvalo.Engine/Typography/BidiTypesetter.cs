using System.Text.RegularExpressions;
using Topten.RichTextKit;

namespace Dorvalo.Engine.Typography;

/// <summary>Sets text given in logical order: joins Persian letters and orders mixed directions.</summary>
public static partial class BidiTypesetter
{
    const string LeftToRightIsolate = "\u2066";
    const string IsolateEnd = "\u2069";
    const string Signs = "+-\u2212";

    static readonly FontMapper faces = new OwnFaces();

    /// <summary>A number with its sign and the signs between its digits: "+350", "-20", "1,500", "12-15".</summary>
    [GeneratedRegex(@"(?<![\p{L}\p{Nd}])[+\-\u2212]?\p{Nd}(?:[\p{Nd},.:/\-\u066B\u066C]*\p{Nd})?")]
    private static partial Regex number { get; }

    /// <summary>Whether the text holds a letter of a script that runs from right to left.</summary>
    public static bool HasRightToLeft(string? text) =>
        text != null
        && text.Any(c =>
            c is (>= '\u0590' and <= '\u08ff') or (>= '\ufb1d' and <= '\ufdff') or (>= '\ufe70' and <= '\ufefc')
        );

    internal static TextBlock Shape(
        IEnumerable<TextSpan> spans,
        TextStyle style,
        float size,
        float? maxWidth,
        bool rightToLeft
    )
    {
        var block = new TextBlock
        {
            FontMapper = faces,
            MaxWidth = maxWidth,
            Alignment = TextAlignment.Left,
            BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        foreach (var span in spans)
        {
            var text = rightToLeft ? number.Replace(span.Text, SetApart) : span.Text;
            var look = new Style
            {
                FontFamily = (span.IsBold ? Font.Black : style.Font).Name,
                FontSize = size,
                TextColor = span.Color ?? Color.Clear,
            };
            block.AddText(text, look);
        }

        return block;
    }

    /// <summary>
    /// In a right-to-left line the bidirectional rules put a sign on the far side of its digits ("350+") and turn a
    /// range round ("15-12"), but a figure reads as a whole, from left to right: set apart, it stays "+350".
    /// </summary>
    static string SetApart(Match figure) =>
        figure.ValueSpan.ContainsAny(Signs) ? $"{LeftToRightIsolate}{figure.Value}{IsolateEnd}" : figure.Value;

    internal static TextLayout ToLayout(TextBlock block, TextStyle style, float size) =>
        new(size, size * style.LineHeight, [.. block.Lines.Select(line => ToLine(line, includeTrailingSpace: false))]);

    internal static GlyphLine ToLine(TextLine line, bool includeTrailingSpace)
    {
        var runs = line
            .Runs.Where(run => includeTrailingSpace || run.RunKind != FontRunKind.TrailingWhitespace)
            .ToList();
        var left = runs.Select(run => run.XCoord).DefaultIfEmpty().Min();
        var origin = new SKPoint(left, line.YCoord + line.BaseLine);
        return new(line.Start, runs.Sum(run => run.Width), [.. runs.Select(run => ToRun(run, origin))]);
    }

    static GlyphRun ToRun(FontRun run, SKPoint origin)
    {
        // A character that no face has is left out rather than drawn as a box.
        var kept = Enumerable.Range(0, run.Glyphs.Length).Where(i => run.Glyphs[i] != 0).ToList();
        var tag = run.Style.TextColor;
        return new(
            run.Typeface,
            [.. kept.Select(i => run.Glyphs[i])],
            [.. kept.Select(i => run.GlyphPositions[i] - origin)],
            tag.Alpha == 0 ? null : Color.Hex((uint)tag)
        );
    }

    sealed class OwnFaces : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            (style.FontFamily == Font.Black.Name ? Font.Black : Font.Bold).Typeface;
    }
}
