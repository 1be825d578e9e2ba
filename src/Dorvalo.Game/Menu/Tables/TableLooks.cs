/*
 * Loads and paints the badge, frame and gem pictures of the board skins once, for the table cells
 * to share.
 */
namespace Dorvalo.Game.Menu.Tables;

/// <summary>The pictures of a table, by the number of its board's skin.</summary>
static class TableLooks
{
    /// <summary>
    /// The order is the skin's number, by which TableItem picks: 2 gives ice, and a number past the
    /// end falls back to the first entry.
    /// </summary>
    public static readonly TableItem.SpritesData[] All =
    [
        Look("jungle", pile: 1),
        Look("beach", pile: 2),
        Look("ice", pile: 3),
        Look("lava", pile: 4),
        Look("vip", pile: 5),
        Look("classic", pile: 1),
    ];

    public static Sprite[] Badges => [.. All.Select(look => look.Badges)];

    static TableItem.SpritesData Look(string skin, int pile) =>
        new(
            Sprite.Load($"Art/Badges/{skin}"),
            Framed(Sprite.Load($"Art/Tables/{skin}")),
            Sprite.Load($"Art/Rewards/gem-pile-{pile}")
        );

    static Sprite Framed(Sprite scenery) =>
        new(
            (canvas, box) =>
            {
                // The shadow reaches 16 below the box, within the bleed of 20.
                canvas.Box(box.Shifted(0, 16), 35, Theme.Night.WithAlpha(0.35f));
                canvas.Outlined(box.Shifted(0, 9), 35, Color.Hex(0xa85f14));
                canvas.Outlined(box, 35, Theme.Gold);
                using (canvas.Within(box.Inset(10), 26))
                    scenery.Paint(canvas, box.Inset(4));
                // Painted last, so that the line covers the edge where the scenery is clipped.
                canvas.Box(box.Inset(10), 26, Theme.Outline, stroke: 4);
            },
            bleed: 20
        );
}
