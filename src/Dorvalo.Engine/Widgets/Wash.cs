namespace Dorvalo.Engine.Widgets;

/// <summary>A rectangle of one colour, such as the dimming behind a dialog.</summary>
public sealed class Wash : Visual
{
    /// <summary>The colour at full <see cref="Visual.Alpha"/>, which lets a fade to 1 end on a see-through wash.</summary>
    public Color Ink { get; init; } = Color.White;

    /// <summary>
    /// Whether, once it covers the window and has held still, the wash and all under it are painted once and drawn
    /// from those pixels after. What moves under it then stands still until something there is shown, hidden, added or
    /// taken away: for the dimming behind a panel that ends what went on under it.
    /// </summary>
    public bool KeepsBackdrop
    {
        get;
        set
        {
            field = value;
            KeptBackdrop.Track(this);
        }
    }

    protected override void DrawContent(Painter painter)
    {
        var paint = painter.Solid(Ink * Color);
        paint.IsAntialias = false;
        painter.FillRect(Rect, paint);
    }

    protected override void OnAwakeChanged() => KeptBackdrop.Track(this);

    /// <summary>Whether the wash fills this rectangle of the window's pixels, drawn with this matrix.</summary>
    internal bool Covers(SKMatrix matrix, SKRectI pixels) =>
        Visible && Alpha > 0 && matrix.MapRect(Rect).Contains(pixels);
}
