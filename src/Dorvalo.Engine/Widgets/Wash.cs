namespace Dorvalo.Engine.Widgets;

/// <summary>A rectangle of one colour, such as the dimming behind a dialog.</summary>
public sealed class Wash : Visual
{
    /// <summary>The colour at full <see cref="Visual.Alpha"/>, which lets a fade to 1 end on a see-through wash.</summary>
    public Color Ink { get; init; } = Color.White;

    protected override void DrawContent(Painter painter)
    {
        var paint = painter.Solid(Ink * Color);
        paint.IsAntialias = false;
        painter.FillRect(Rect, paint);
    }
}
