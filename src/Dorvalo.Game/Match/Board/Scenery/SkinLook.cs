using SkiaSharp;

namespace Dorvalo.Game.Match.Board.Scenery;

/// <summary>What goes with a board skin.</summary>
/// <param name="Ink">Of the cells' numbers.</param>
/// <param name="Halo">Around the numbers.</param>
/// <param name="Plate">Under a marked cell's number.</param>
public sealed record SkinLook(Color Ink, Color Halo, Color Plate, Landscape Landscape)
{
    /// <summary>In the order of the skins' numbers.</summary>
    public static readonly IReadOnlyList<SkinLook> All =
    [
        Of(0x54311b, 0xfff1c4, 0xffe9b0, Landscapes.Jungle),
        Of(0x0d4a5e, 0xf4fff4, 0xd6fff6, Landscapes.Beach),
        Of(0x1d3a80, 0xf4fbff, 0xcfe9ff, Landscapes.Ice),
        Of(0xfff3d6, 0x3a1414, 0xffd596, Landscapes.Lava),
        Of(0xfff6d6, 0x351566, 0xfacc6d, Landscapes.Vip),
        Of(0x4a1c12, 0xfffbe8, 0xffe680, Landscapes.Classic),
    ];

    /// <summary>A skin that this client does not know looks like the first, as its picture does.</summary>
    public static SkinLook Of(Entity.Match.MapSkin skin) => All.ElementAtOrDefault((int)skin) ?? All[0];

    static SkinLook Of(uint ink, uint halo, uint plate, Action<SKCanvas, SKRect> scenery) =>
        new(Color.Hex(ink), Color.Hex(halo), Color.Hex(plate), new(scenery));
}
