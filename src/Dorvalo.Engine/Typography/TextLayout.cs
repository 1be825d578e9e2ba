namespace Dorvalo.Engine.Typography;

/// <summary>Glyphs of one face and colour on one line.</summary>
/// <param name="Lefts">Each glyph's origin: x from the start of the line, y from its baseline.</param>
public sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Lefts, Color? Color);

/// <param name="Start">The index in the text of the line's first character.</param>
public sealed record GlyphLine(int Start, float Width, IReadOnlyList<GlyphRun> Runs);

/// <summary>A text broken into lines of glyphs, which either kind of label makes and both draw the same way.</summary>
public sealed record TextLayout(float FontSize, float LineHeight, IReadOnlyList<GlyphLine> Lines)
{
    // From the middle of a line to its baseline, in font sizes; it centres Persian letters and digits alike.
    const float BaselineDrop = 0.3f;

    public Vector2 Extent { get; } =
        new(Lines.Select(line => line.Width).DefaultIfEmpty().Max(), Lines.Count * LineHeight);

    /// <summary>Paints into a box of the layout's own extent at the origin.</summary>
    /// <param name="across">Where shorter lines sit: 0 at the left, 1 at the right.</param>
    public void Paint(SKCanvas canvas, TextStyle style, Color ink, float across)
    {
        var (outline, drop) = (style.OutlineWidth * FontSize, style.Drop * FontSize);
        Stroke(style.Halo, outline * 1.8f);
        Stroke(style.Outline, outline);

        var lineBox = new SKRect(0, -0.75f * FontSize, 1, 0.2f * FontSize);
        Draw(
            0,
            run =>
            {
                var color = run.Color ?? ink;
                var brush = style.Gradient is { } stops
                    ? Brush.Vertical([.. stops.Select(stop => stop * color)])
                    : color;
                return brush.ToPaint(lineBox);
            }
        );

        void Stroke(Color color, float width)
        {
            if (color.A <= 0)
                return;

            Draw(drop, _ => ((Brush)color).ToPaint(default, width));
            Draw(0, _ => ((Brush)color).ToPaint(default, width));
        }

        void Draw(float lower, Func<GlyphRun, SKPaint> paintFor)
        {
            foreach (var (index, line) in Lines.Index())
            {
                var baseline = (index + 0.5f) * LineHeight + BaselineDrop * FontSize + lower;
                using var _ = canvas.Moved((Extent.X - line.Width) * across, baseline);
                foreach (var run in line.Runs)
                {
                    using var font = Font.At(run.Typeface, FontSize);
                    using var builder = new SKTextBlobBuilder();
                    builder.AddPositionedRun(run.Glyphs, font, run.Lefts);
                    using var blob = builder.Build();
                    using var paint = paintFor(run);
                    if (blob != null)
                        canvas.DrawText(blob, 0, 0, paint);
                }
            }
        }
    }
}
