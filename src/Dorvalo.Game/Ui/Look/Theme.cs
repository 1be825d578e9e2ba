/*
 * Holds the colours, brushes and text styles that the kit draws with. Styles build on each other
 * through "with", so a change to Label also reaches GoldLabel, Title and Hero, and one to Heading
 * reaches Body, Hint and LightBody. Static fields are set in the order they are written, so each
 * must stand below those it reads.
 */
namespace Dorvalo.Game.Ui.Look;

/// <summary>The game's colours and type: warm, chunky and glossy.</summary>
public static class Theme
{
    public static readonly Color Outline = Color.Hex(0x3a1a0a);
    public static readonly Color Night = Color.Hex(0x06191f);
    public static readonly Color Teal = Color.Hex(0x24525e);
    public static readonly Color Ink = Color.Hex(0x54311b);
    public static readonly Color FaintInk = Color.Hex(0x94744a);
    public static readonly Color Yellow = Color.Hex(0xf6d15e);
    public static readonly Color Trim = Color.Hex(0xfacc6d);
    public static readonly Color Cream = Color.Hex(0xfff7dc);

    /// <summary>
    /// Colours run from the top down: light at the top looks raised, while Groove starts dark and
    /// looks sunk.
    /// </summary>
    public static readonly Brush Gold = Brush.Vertical(0xfff6bf, 0xfacc6d, 0xf0a92e, 0xc9781a);
    public static readonly Brush Wood = Brush.Vertical(0xb9743a, 0x93522a, 0x6f3a1b);
    public static readonly Brush Parchment = Brush.Vertical(0xfff7dc, 0xf8dfa4);
    public static readonly Brush Felt = Brush.Vertical(0x2f6c78, 0x24525e, 0x173a45);
    public static readonly Brush Groove = Brush.Vertical(0x1f0d05, 0x4a2410);
    public static readonly Brush Gloss = Brush.Vertical(Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0.08f));

    /// <summary>White with a dark outline, for any background.</summary>
    public static readonly TextStyle Label = new() { Size = 42, Outline = Outline };

    public static readonly TextStyle GoldLabel = Label with { Color = Yellow };

    /// <summary>
    /// Keeps Label's outline and replaces its size and gradient; Hero then keeps this gradient
    /// under its own outline.
    /// </summary>
    public static readonly TextStyle Title = Label with
    {
        Size = 66,
        Gradient = [Color.Hex(0xfffbe0), Yellow, Color.Hex(0xf7b733)],
    };

    public static readonly TextStyle Hero = Title with { Size = 96, Outline = Color.Hex(0x45091c) };

    /// <summary>A name or a heading on parchment.</summary>
    public static readonly TextStyle Heading = new() { Size = 46, Color = Ink };

    /// <summary>Running text on parchment.</summary>
    public static readonly TextStyle Body = Heading with { Font = Font.Bold, Size = 42, LineHeight = 1.55f };

    /// <summary>
    /// Takes its font and line height from Body.
    /// </summary>
    public static readonly TextStyle Hint = Body with { Size = 34, Color = FaintInk };

    /// <summary>Running text on felt or wood.</summary>
    public static readonly TextStyle LightBody = Body with { Color = Cream };
}
