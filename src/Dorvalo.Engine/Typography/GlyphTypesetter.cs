/*
 * Turns spans of text into positioned lines by adding up glyph advances. Set flattens the spans
 * into one glyph list through Measure, then walks it once, closing a line at a newline or where
 * the width runs out. Its local EndLine moves the shared start and width on to the next line, and
 * ToLine turns the closed range into runs by typeface and colour.
 */
using System.Globalization;
using System.Text;

namespace Dorvalo.Engine.Typography;

/// <summary>Sets text glyph by glyph from left to right, with no shaping, and breaks it at spaces.</summary>
static class GlyphTypesetter
{
    public static TextLayout Set(IEnumerable<TextSpan> spans, TextStyle style, float size, float maxWidth)
    {
        // One flat list lets a word cross from one span to the next without becoming breakable
        // there.
        var glyphs = spans.SelectMany(span => Measure(span, span.IsBold ? Font.Black : style.Font, size)).ToList();
        List<GlyphLine> lines = [];
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Character == ' ')
                lastSpace = i;
            width += glyph.Advance;

            // Spaces and glyphs without an advance never force a break, and i > start leaves a
            // wrapped line at least one glyph, so the loop ends. With advances of 10 and a
            // maxWidth of 40, "ab cd" overflows at d: the line ends before the space at index 2,
            // and the - 1 lets i++ resume at c, whose advance is added again.
            if (glyph.Character == '\n')
                EndLine(i, resumeAt: i + 1);
            else if (width > maxWidth && i > start && glyph is { Character: not ' ', Advance: > 0 })
                i = (lastSpace > start ? EndLine(lastSpace, resumeAt: lastSpace + 1) : EndLine(i, resumeAt: i)) - 1;
        }

        // Empty text, or text that ends in a newline, adds no line here.
        if (start < glyphs.Count)
            EndLine(glyphs.Count, resumeAt: glyphs.Count);
        return new(size, size * style.LineHeight, lines);

        int EndLine(int end, int resumeAt)
        {
            // Indexes into glyphs are not indexes into the text, so the line's start comes from
            // the End of the glyph before it.
            lines.Add(ToLine(start == 0 ? 0 : glyphs[start - 1].End, glyphs[start..end]));
            (start, width) = (resumeAt, 0);
            return resumeAt;
        }
    }

    static GlyphLine ToLine(int start, List<Glyph> glyphs)
    {
        var pen = 0f;
        List<(Glyph Glyph, SKPoint Left)> placed = [];
        foreach (var glyph in glyphs.Where(glyph => glyph.Shows))
        {
            placed.Add((glyph, new(pen, 0)));
            pen += glyph.Advance;
        }

        // A run may gather glyphs that are not neighbours, which works because their positions
        // were fixed above.
        var runs = placed
            .GroupBy(each => (each.Glyph.Typeface, each.Glyph.Color))
            .Select(run => new GlyphRun(
                run.Key.Typeface,
                [.. run.Select(each => each.Glyph.Id)],
                [.. run.Select(each => each.Left)],
                run.Key.Color
            ));
        return new(start, pen, [.. runs]);
    }

    static List<Glyph> Measure(TextSpan span, Font font, float size)
    {
        using var own = Font.At(font.Typeface, size);
        List<Glyph> glyphs = [];
        var end = span.Start;
        foreach (var rune in span.Text.EnumerateRunes())
        {
            end += rune.Utf16SequenceLength;
            // Such characters get id 0 and no advance but stay in the list, since Set has to find
            // the newlines among them.
            var isInvisible = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control;
            var typeface =
                isInvisible || own.ContainsGlyph(rune.Value)
                    ? font.Typeface
                    : SKFontManager.Default.MatchCharacter(rune.Value) ?? font.Typeface;
            using var borrowed = typeface == font.Typeface ? null : Font.At(typeface, size);

            // A character that no face has is left out rather than drawn as a box.
            var id = isInvisible ? (ushort)0 : (borrowed ?? own).GetGlyph(rune.Value);
            var advance = id == 0 ? 0 : (borrowed ?? own).GetGlyphWidths([id])[0];
            glyphs.Add(new(rune.Value, end, typeface, id, advance, span.Color));
        }

        return glyphs;
    }

    /// <param name="End">The index in the text after this character.</param>
    readonly record struct Glyph(int Character, int End, SKTypeface Typeface, ushort Id, float Advance, Color? Color)
    {
        public bool Shows => Id != 0;
    }
}
