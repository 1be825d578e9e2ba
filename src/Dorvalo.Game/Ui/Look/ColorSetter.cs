using SkiaSharp;

namespace Dorvalo.Game.Ui.Look;

public enum ColorPallete
{
    BGColor = 0,
    UIText = 1,
    UITextDark = 2,
    frameYellow = 3,
    frameWhite = 4,
    UITextDisable = 5,
    notificationText = 6,
    disabledPiece = 7,
    team0 = 10,
    team1 = 11,
    team2 = 12,
    team3 = 13,
    team0light = 20,
    team1light = 21,
    team2light = 22,
    team3light = 23,
}

/// <summary>The fixed palette and its colour codes. On a node, it gives a palette colour to a target when it starts.</summary>
public sealed class ColorSetter : Behaviour
{
    public static readonly IReadOnlyDictionary<ColorPallete, Color> Pallete = new Dictionary<ColorPallete, Color>
    {
        [ColorPallete.BGColor] = CodeToColor("24525e"),
        [ColorPallete.UIText] = CodeToColor("F6D15EFF"),
        [ColorPallete.UITextDark] = CodeToColor("54311B"),
        [ColorPallete.frameYellow] = CodeToColor("facc6d"),
        [ColorPallete.frameWhite] = CodeToColor("ffffff"),
        [ColorPallete.UITextDisable] = CodeToColor("A37D06"),
        [ColorPallete.notificationText] = CodeToColor("fdc51a"),
        [ColorPallete.disabledPiece] = CodeToColor("C8C8C8FF"),
        [ColorPallete.team0] = CodeToColor("00667f"),
        [ColorPallete.team1] = CodeToColor("116a00"),
        [ColorPallete.team2] = CodeToColor("6f0d7b"),
        [ColorPallete.team3] = CodeToColor("b9190b"),
        [ColorPallete.team0light] = CodeToColor("56d0f5"),
        [ColorPallete.team1light] = CodeToColor("3eed80"),
        [ColorPallete.team2light] = CodeToColor("f15aff"),
        [ColorPallete.team3light] = CodeToColor("ff6c7b"),
    };

    public ColorPallete color;

    /// <summary>A picture, a text or a trail; by default the node itself, if it is a picture or a text.</summary>
    public Node? target;

    /// <summary>A text's shadow is its outline: colour that, not its ink.</summary>
    public bool targetsShadow;

    public static Color GetColor(ColorPallete col, ColorPallete defaultColor = ColorPallete.frameWhite) =>
        Pallete.TryGetValue(col, out var found) || Pallete.TryGetValue(defaultColor, out found) ? found : Color.White;

    public static ColorPallete GetColorSafe(int colorId, ColorPallete defaultColor) => (ColorPallete)colorId;

    /// <summary>Reads "rrggbb" and ignores what follows; the colour is opaque.</summary>
    public static Color CodeToColor(string rgbCode) => Color.Hex(Convert.ToUInt32(rgbCode[..6], 16));

    public static string ColorToCode(Color col, bool hasAlpha)
    {
        SKColor bytes = col;
        return Convert.ToHexString([bytes.Red, bytes.Green, bytes.Blue, bytes.Alpha])[..(hasAlpha ? 8 : 6)];
    }

    /// <param name="light">Doubles all four channels.</param>
    public static Color getTeamColor(int index, bool light) =>
        GetColor(ColorPallete.team0 + index) * (light ? new Color(2, 2, 2, 2) : Color.White);

    public void Refresh()
    {
        var chosen = GetColor(color);
        switch (target ??= Node as Visual)
        {
            case TextWidget text when targetsShadow:
                text.Outline = chosen;
                break;
            case Visual visual:
                visual.Color = chosen;
                break;
            case Trail trail:
                (trail.StartColor, trail.EndColor) = (chosen.WithAlpha(0.5f), chosen.WithAlpha(0));
                break;
        }
    }

    protected override void OnStart() => Refresh();
}
