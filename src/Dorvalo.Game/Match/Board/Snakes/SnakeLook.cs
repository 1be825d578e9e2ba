namespace Dorvalo.Game.Match.Board.Snakes;

/// <summary>A snake's texture: its colours, and the marking that repeats down its back.</summary>
public sealed record SnakeLook(SnakeBreed Breed, SnakeMarking Marking);

public enum SnakeMarking
{
    Spots,
    Bands,
    Chevrons,
    Diamonds,
    Freckles,
    Rings,
}

public enum SnakeTemper
{
    Eager,
    Sly,
    Fierce,
    Coy,
}

/// <summary>One of the models that a map's snake type names.</summary>
/// <param name="Bend">The length of board that one bend of the body takes.</param>
public sealed record SnakeBreed(
    Color Light,
    Color Skin,
    Color Dark,
    Color Outline,
    Color Accent,
    SnakeTemper Temper,
    float Bend
)
{
    public static readonly Color Belly = Color.Hex(0xfff0c0);

    public static readonly IReadOnlyList<SnakeBreed> All =
    [
        Of(0xb4f04a, 0x4dbd27, 0x1c7a2c, 0x173222, 0xfff26b, SnakeTemper.Eager, bend: 120),
        Of(0x6fd6ff, 0x1e90f0, 0x124fae, 0x132253, 0xe3f8ff, SnakeTemper.Eager, bend: 135),
        Of(0xffb0dc, 0xfa5cae, 0xb01f77, 0x4f103f, 0xfff0f8, SnakeTemper.Coy, bend: 115),
        Of(0x6ff5d2, 0x12b8a6, 0x0a6f78, 0x102e3f, 0xffb84a, SnakeTemper.Sly, bend: 140),
        Of(0xc98bff, 0x9245e6, 0x54209c, 0x2c104d, 0xffe05c, SnakeTemper.Sly, bend: 125),
        Of(0xff9273, 0xf0402f, 0xa3141c, 0x4a0b1c, 0xfff0d6, SnakeTemper.Fierce, bend: 130),
    ];

    static SnakeBreed Of(uint light, uint skin, uint dark, uint outline, uint accent, SnakeTemper temper, float bend) =>
        new(Color.Hex(light), Color.Hex(skin), Color.Hex(dark), Color.Hex(outline), Color.Hex(accent), temper, bend);
}
