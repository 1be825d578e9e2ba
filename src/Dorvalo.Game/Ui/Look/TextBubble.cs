namespace Dorvalo.Game.Ui.Look;

/// <summary>A short message on the toast's dark bubble, which takes the size of its text.</summary>
public sealed class TextBubble : Picture
{
    const float PopSeconds = 0.3f;
    static readonly Vector2 padding = new(44, 26);

    readonly float widest;
    readonly RichLabel label;

    /// <param name="widest">The bubble's greatest width; a longer text goes onto more lines.</param>
    public TextBubble(float widest)
        : base(Surfaces.Toast)
    {
        this.widest = widest;
        label = Add(Kit.Paragraph(Kit.ToastText, "", widest - 2 * padding.X));
    }

    /// <summary>Sizes the bubble to the text and pops it up; it fades away by itself.</summary>
    /// <param name="fadesAfter">Seconds for which it stands before it begins to fade, and then to fade.</param>
    public void Show(string text, float fadesAfter = 2)
    {
        Fit(text);
        this.StopTweens();
        (Active, Scale, Opacity) = (true, Vector2.Zero, 1);
        this.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        this.FadeTo(0, fadesAfter).After(fadesAfter).Then(() => Active = false);
    }

    /// <summary>
    /// Breaks the text into as few lines as the widest bubble allows, then narrows them for as long as their number
    /// holds, so that they come out of about the same length and no word is left alone on the last one.
    /// </summary>
    void Fit(string text)
    {
        var room = widest - 2 * padding.X;
        label.Text = text;
        label.Width = 0;
        var oneLine = label.Layout.Extent.X;
        label.Width = MathF.Min(room, oneLine + 1);
        var lines = label.Layout.Lines.Count;
        if (lines > 1)
        {
            // The search starts from about the average length of the lines.
            var (tooNarrow, wideEnough) = (oneLine / lines - 1, label.Width);
            while (wideEnough - tooNarrow > 2)
            {
                label.Width = (tooNarrow + wideEnough) / 2;
                if (label.Layout.Lines.Count > lines)
                    tooNarrow = label.Width;
                else
                    wideEnough = label.Width;
            }
            label.Width = wideEnough;
        }

        var extent = label.Layout.Extent;
        Size = extent + 2 * padding;
    }
}
