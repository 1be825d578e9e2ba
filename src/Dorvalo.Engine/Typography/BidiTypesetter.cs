using Topten.RichTextKit;

namespace Dorvalo.Engine.Typography;

/// <summary>Sets text given in logical order: joins Persian letters and orders mixed directions.</summary>
public static class BidiTypesetter
{
    static readonly FontMapper faces = new OwnFaces();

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
            var look = new Style
            {
                FontFamily = (span.IsBold ? Font.Black : style.Font).Name,
                FontSize = size,
                TextColor = span.Color ?? Color.Clear,
            };
            block.AddText(span.Text, look);
        }

        return block;
    }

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
