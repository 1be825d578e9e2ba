using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Dorvalo.Engine.Widgets;

/// <summary>What both kinds of label share. With no width a text runs as long as it likes around its alignment point.</summary>
public abstract class TextWidget : Visual
{
    // Glyphs reach beyond their line, and outlines beyond the glyphs; in font sizes.
    const float Bleed = 0.4f;

    string text = "";
    TextStyle style = new();
    Request? laidOutFor;
    TextLayout? layout;
    (TextLayout? Layout, Color Ink, float Across) paintedFor;
    Sprite? painted;

    [AllowNull]
    public virtual string Text
    {
        get => text;
        set => Change(ref text, value ?? "");
    }

    /// <summary>The text as the game gave it, before any shaping by a derived widget.</summary>
    public virtual string Source => text;

    /// <summary>Setting it also sets <see cref="Visual.Color"/> to the style's.</summary>
    public TextStyle Style
    {
        get => style;
        set
        {
            Change(ref style, value);
            Color = value.Color;
        }
    }

    /// <summary>With best fit, the largest size.</summary>
    public float FontSize
    {
        get => style.Size;
        set => Change(ref style, style with { Size = value });
    }

    public Font Font
    {
        get => style.Font;
        set => Change(ref style, style with { Font = value });
    }

    public Color Outline
    {
        get => style.Outline;
        set => Change(ref style, style with { Outline = value });
    }

    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    } = Alignment.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wraps { get; set; }

    /// <summary>Best fit: how far, as a fraction of its size, the text shrinks to stay in the rectangle. 1 never shrinks.</summary>
    public float ShrinksTo { get; set; } = 0.5f;

    /// <summary>A plain line that is still too long at its smallest size is cut short with an ellipsis.</summary>
    public bool Elides { get; set; }

    /// <summary>Whether tags take effect. Off they are plain text, as anything from another player must be.</summary>
    public bool ReadsTags { get; set; }

    /// <summary>The rectangle takes the text's width, for use in a row.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>The rectangle takes the text's height, for use in a column.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The lines as they are drawn.</summary>
    public TextLayout Layout
    {
        get
        {
            var request = RequestFor(text);
            if (layout == null || request != laidOutFor)
                (layout, laidOutFor) = (Fit(request), request);
            return layout;
        }
    }

    /// <summary>Lays out another text as this widget would, without showing it.</summary>
    public TextLayout Measure(string other) => Fit(RequestFor(other));

    protected abstract TextLayout Typeset(IEnumerable<TextSpan> spans, float size, float maxWidth);

    protected void ForgetLayout() => layout = null;

    protected override void Arrange()
    {
        if (FitsWidth)
            Width = Layout.Extent.X;
        if (FitsHeight)
            Height = Layout.Extent.Y;
    }

    protected override void DrawContent(Painter painter)
    {
        if (text.Length == 0)
            return;

        var wanted = (Layout, Color.WithAlpha(1), Alignment.Across);
        if (painted == null || wanted != paintedFor)
            Repaint(wanted);

        var extent = wanted.Layout.Extent;
        var slack = Extent - extent;
        var box = SKRect.Create(
            Rect.Left + slack.X * Alignment.Across,
            Rect.Top + slack.Y * Alignment.Down,
            extent.X,
            extent.Y
        );
        painter.Draw(painted!, box, Color.White.WithAlpha(Alpha));
    }

    protected override void OnDestroyed() => painted?.Release();

    void Repaint((TextLayout Layout, Color Ink, float Across) look)
    {
        painted?.Release();
        painted = new Sprite(
            (canvas, _) => look.Layout.Paint(canvas, style, look.Ink, look.Across),
            Bleed * look.Layout.FontSize
        );
        paintedFor = look;
    }

    Request RequestFor(string shown) =>
        new(shown, style, Limit(Width, FitsWidth), Limit(Height, FitsHeight), Wraps, ShrinksTo, Elides, ReadsTags);

    static float Limit(float length, bool fits) => fits || length <= 0 ? float.PositiveInfinity : length;

    TextLayout Fit(Request request)
    {
        List<TextSpan> spans = ReadsTags ? [.. Markup.Parse(request.Text)] : [new(request.Text, 0, false, null)];
        var smallest = style.Size * ShrinksTo;
        for (var size = style.Size; ; size = MathF.Max(smallest, size * 0.94f))
        {
            var attempt = Typeset(spans, size, Wraps ? request.Width : float.PositiveInfinity);

            // The room above the first line and below the last may stick out.
            var height = attempt.Extent.Y - (attempt.LineHeight - size);
            var isTooWide = attempt.Extent.X > request.Width + 0.5f;
            if (size <= smallest || (!isTooWide && height <= request.Height))
                return isTooWide && Elides ? Elide(request, size) : attempt;
        }
    }

    TextLayout Elide(Request request, float size)
    {
        var letters = new StringInfo(request.Text);
        for (var kept = letters.LengthInTextElements - 1; ; kept--)
        {
            var start = kept > 0 ? letters.SubstringByTextElements(0, kept) : "";
            var attempt = Typeset([new(start + "…", 0, false, null)], size, float.PositiveInfinity);
            if (kept <= 0 || attempt.Extent.X <= request.Width)
                return attempt;
        }
    }

    readonly record struct Request(
        string Text,
        TextStyle Style,
        float Width,
        float Height,
        bool Wraps,
        float ShrinksTo,
        bool Elides,
        bool ReadsTags
    );
}
