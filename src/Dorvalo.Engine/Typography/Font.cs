namespace Dorvalo.Engine.Typography;

/// <summary>A weight of the game's typeface or, where the build could not fetch it, of a system face that covers Persian.</summary>
public sealed class Font
{
    const char PersianLetter = 'پ';

    readonly Lazy<SKTypeface> typeface;

    Font(string name, SKFontStyleWeight weight)
    {
        Name = name;
        typeface = new(() =>
            (Assets.Find($"Fonts/Vazirmatn-{name}", ".ttf") is { } file ? SKTypeface.FromFile(file) : null)
            ?? SKFontManager.Default.MatchCharacter(
                "",
                weight,
                SKFontStyleWidth.Normal,
                SKFontStyleSlant.Upright,
                ["fa"],
                PersianLetter
            )
            ?? SKTypeface.Default
        );
    }

    /// <summary>For running text.</summary>
    public static Font Bold { get; } = new(nameof(Bold), SKFontStyleWeight.Bold);

    /// <summary>For titles, labels and whatever a bold tag marks.</summary>
    public static Font Black { get; } = new(nameof(Black), SKFontStyleWeight.Black);

    public string Name { get; }

    public SKTypeface Typeface => typeface.Value;

    /// <summary>Unhinted, so that text measures the same at every window size.</summary>
    internal static SKFont At(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
            BaselineSnap = false,
        };
}
