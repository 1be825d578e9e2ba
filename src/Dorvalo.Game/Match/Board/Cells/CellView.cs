/*
 * Paints the sprites for single cells and assembles them into the goal picture and two kinds of
 * HighlightCell. Target and Direction both go through Marker, which stacks a background, a seat
 * face and a number; Target adds a pulsing halo and glint. The sprite arrays are shared by the
 * markers, which choose from them by index, so the order of the entries matters.
 */
using Dorvalo.Game.Match.Board.Scenery;

namespace Dorvalo.Game.Match.Board.Cells;

/// <summary>Builds what lies on single cells.</summary>
static class CellView
{
    /// <summary>
    /// Three units less than the grid's pitch of 99, which leaves a narrow gap between neighbouring
    /// tiles.
    /// </summary>
    const float TileSide = 96;

    /// <summary>
    /// SetColorHighlight picks by seat index, so reordering these changes the seats' colours.
    /// </summary>
    static readonly Sprite[] seatFaces =
    [
        Face(0xff8c96, 0xff3f50, 0xb10800),
        Face(0xb9f542, 0x4fbd1c, 0x27800f),
        Face(0x6fd6ff, 0x1e90f0, 0x124fae),
        Face(0xffd25e, 0xff9d1f, 0xc4520a),
    ];

    /// <summary>
    /// In the order of SkinLook.All, because HighlightCell.Init picks by the skin's number.
    /// </summary>
    static readonly Sprite[] plates =
    [
        .. SkinLook.All.Select(skin => new Sprite(
            (canvas, box) => canvas.Outlined(box, 16, Brush.Vertical(Color.White, skin.Plate), 4.5f),
            bleed: 3
        )),
    ];

    static readonly Sprite[] chevrons =
    [
        .. SkinLook.All.Select(skin => new Sprite(
            (canvas, _) =>
            {
                // Drawn in fixed coordinates for the 34 by 24 size that Direction passes. The wide
                // stroke adds at most 5.5 to either side of x 6 to 28, which stays within 0.5 to
                // 33.5.
                const string Chevron = "M6,17 L17,7 L28,17";
                canvas.Shape(Chevron, skin.Halo, stroke: 11);
                canvas.Shape(Chevron, skin.Ink.WithAlpha(0.7f), stroke: 5.5f);
            }
        )),
    ];

    static readonly Sprite goal = new(
        (canvas, box) =>
        {
            canvas.Box(box, 11, Brush.Radial(Color.Hex(0xc9fff6), Color.Hex(0x3fd9d2), Color.Hex(0x14a8bd)));
            // The clip keeps the rays inside the rounded corners and ends before the gem is
            // stamped, so the gem is not cut.
            using (canvas.Within(box, 11))
                canvas.Sunburst(box.MidX + 4, box.MidY + 12, box.Width, Color.White.WithAlpha(0.4f), rays: 10);
            canvas.Stamp(Sprite.Load("Art/Rewards/gem"), box.MidX + 4, box.MidY + 13, 72);
        }
    );

    /// <summary>The gem on the last cell.</summary>
    public static Picture Goal() => new Picture(goal).Sized(TileSide, TileSide);

    /// <summary>Shows where a die would take the piece.</summary>
    public static HighlightCell Target()
    {
        var halo = new Picture(BoardArt.Halo).Sized(190, 190);
        var glint = new Picture(BoardArt.Twinkle).Sized(36, 36).At(-43, 43);
        // First and last keys are equal, so the loop does not jump. The beat scales the halo and
        // glint, not the marker's node, which BoardManager's bounce scales at the same time.
        var beat = new Timeline(1.1f) { Loops = true }
            .Keys(size => halo.Scale = new(size), (0, 0.9f), (0.55f, 1.05f), (1.1f, 0.9f))
            .Keys(size => glint.Scale = new(size), (0, 0.3f), (0.55f, 1.1f), (1.1f, 0.3f));
        var marker = Marker(plates, seatFaces, new(TileSide - 6));
        marker.Node.Holding(halo.Set(light => light.Order = -1), glint).Hidden();
        marker.Node.Attach(new Animator { Initial = "Beat", ["Beat"] = beat });
        return marker;
    }

    /// <summary>Shows the way up at the end of a row.</summary>
    public static HighlightCell Direction() => Marker(chevrons, faces: [], new(34, 24));

    /// <summary>
    /// The backgrounds must hold at least one sprite. The faces may be empty: the face picture then
    /// has no sprite, and SetColorHighlight leaves it so.
    /// </summary>
    static HighlightCell Marker(Sprite[] backgrounds, Sprite[] faces, Vector2 size)
    {
        var back = new Picture(backgrounds[0]) { Size = size };
        var face = new Picture(faces.FirstOrDefault()).Sized(74, 74);
        var number = new Label { Style = Theme.Label with { Size = 48 } }
            .Sized(74, 70)
            .At(0, -3);
        return new HighlightCell
        {
            indexText = number,
            borderHighlight = face,
            highlightSprites = faces,
            backgroundCell = backgrounds,
            backImage = back,
        }.On(new Node().Holding(back, face, number));
    }

    static Sprite Face(uint light, uint middle, uint dark) =>
        new(
            (canvas, box) =>
            {
                canvas.Box(box, 10, Brush.Vertical(light, middle, dark));
                canvas.Box(box.Inset(5, 4, 5, 0.6f * box.Height), 7, Theme.Gloss);
                canvas.Box(box, 10, Color.Hex(dark).Shaded(0.7f), stroke: 2.5f);
            },
            bleed: 2
        );
}
