/*
 * Paints and assembles the scene around the menu's panels. Build gives the layer for the very
 * back: the painted clearing, then the breathing mascot, then the fireflies. FrontLeaves gives the
 * two corner bushes, which the menu manager brings forward again after it pushes a panel. The
 * paint methods work on a canvas whose y runs down from the top, while the nodes' positions run
 * up, so signs differ between the two.
 */
using SkiaSharp;

namespace Dorvalo.Game.Menu.Shell;

/// <summary>What stands behind and around the menu's panels.</summary>
static class MenuScenery
{
    /// <summary>The wooden bar at the foot of the main panel, with the hedge behind it.</summary>
    public static readonly Sprite Bar = new(PaintBar);

    static readonly Sprite clearing = new(PaintClearing);
    static readonly Sprite cornerLeaves = new((canvas, box) => canvas.Bush(0, box.Bottom + 14, 10, 0.36f), bleed: 20);

    /// <summary>The scenery is the slowest part of the menu's first frame, and can be painted before it opens.</summary>
    public static Task PaintAhead() =>
        Task.WhenAll(
            Painter.PaintAhead(clearing, new(Stage.Size.X, Stage.Size.Y)),
            Painter.PaintAhead(Bar, new(Stage.Size.X, HomePage.BarHeight))
        );

    public static Node Build()
    {
        // The pivot lies at the middle of the lower edge, so the feet stay put while the mascot
        // breathes. At the full swing it is 1% narrower and 2.2% taller, about 471 by 593 instead
        // of 476 by 580.
        var mascot = new Picture("Art/Brand/mascot", 476, 580) { Pivot = new(0.5f, 0) }.At(0, -142);
        mascot
            .Animate(1.6f, t => mascot.Scale = new(1 - 0.01f * t, 1 + 0.022f * t))
            .Eased(Ease.InOutSine)
            .Repeat(backAndForth: true);
        return Kit.Layer(new Picture(clearing) { BlocksPointer = true }.Stretched(), mascot, Fireflies());
    }

    /// <summary>
    /// One sprite serves both corners, since a horizontal scale of -1 mirrors it for the right
    /// side.
    /// </summary>
    public static Node FrontLeaves() =>
        Kit.Layer(
            new Picture(cornerLeaves).Sized(120, 130).At(Anchor.BottomLeft, 50, 65),
            new Picture(cornerLeaves).Sized(120, 130).Scaled(-1, 1).At(Anchor.BottomRight, -50, 65)
        );

    static Particles Fireflies() =>
        new Particles
        {
            Sprites = [Surfaces.Glow],
            Colors = [Color.Hex(0xfff3a0), Color.Hex(0xd6ffb0)],
            Rate = 2.5f,
            Duration = float.PositiveInfinity,
            PlaysOnWake = true,
            Lifetime = (3, 5),
            Speed = (10, 36),
            Diameter = (18, 34),
            Fade = new((0, 0), (0.3f, 1), (0.7f, 1), (1, 0)),
        }
            .Sized(1040, 1100)
            .At(0, 280);

    static void PaintClearing(SKCanvas canvas, SKRect box)
    {
        canvas.FarJungle(box);
        canvas.Canopy(box);
        canvas.Stamp(Sprite.Load("Art/Scenery/tile-gateway"), 540, 772, 630);
        canvas.BothSides(box, () => canvas.Bush(-20, 1300, 50, 1.05f));
        canvas.BothSides(box, () => canvas.Bush(230, 1130, -42, 0.85f));

        // The dais gets its thickness from layers: an oval 30 lower, a box 30 high that joins the
        // two ovals at their widest, and the lighter top face last, which covers the box's upper
        // edge.
        var dais = Shapes.Around(540, 1048, 500, 84);
        var stone = Color.Hex(0x8f7a55);
        canvas.Oval(dais.Shifted(0, 30), stone);
        canvas.Oval(dais.Shifted(0, 30), Theme.Outline, stroke: 5);
        canvas.Box(SKRect.Create(dais.Left, dais.MidY, dais.Width, 30), 0, stone);
        canvas.Oval(dais, Brush.Vertical(0xe6d3a3, 0xc4ab78));
        canvas.Oval(dais, Theme.Outline, stroke: 5);
        canvas.BothSides(
            box,
            () =>
            {
                canvas.Stamp(Sprite.Load("Art/Scenery/flower-pink"), 266, 1074, 70);
                canvas.Stamp(Sprite.Load("Art/Scenery/flower-orange"), 214, 1092, 50);
            }
        );
        canvas.Vignette(box);

        // The shift lasts until the method returns, so whatever is painted after this line moves
        // too. It centres the sign, as 130 plus half of 820 is 540.
        using var _ = canvas.Moved(130, 214);
        Backdrops.Sign.Paint(canvas, SKRect.Create(820, 300));
    }

    static void PaintBar(SKCanvas canvas, SKRect box)
    {
        var top = box.Bottom - 118;
        // One step past the width lets the last leaf reach the right edge: a box 1080 wide gets 27
        // leaves, the last at 1118. The tilt comes from the index, not from chance, and runs -35,
        // 2, -31 and so on, so each painting looks the same.
        for (var i = 0; i * 43 < box.Width + 43; i++)
        {
            var leaf = Sprite.Load(i % 2 == 0 ? "Art/Scenery/leaf-small-mid" : "Art/Scenery/leaf-small");
            canvas.Leaf(leaf, i * 43, top + 14, i * 37 % 70 - 35, 84 / leaf.NaturalSize.Y);
        }

        // The plank goes over the leaves' lower parts, and reaches 20 past the sides and the foot
        // to keep its outline there out of sight.
        var plank = new SKRect(-20, top, box.Right + 20, box.Bottom + 20);
        canvas.Outlined(plank, 0, Theme.Wood, 6);
        canvas.Grain(plank);
        canvas.Outlined(SKRect.Create(-20, top, plank.Width, 12), 0, Theme.Gold, 3);
        for (var i = -1; i <= 1; i++)
        {
            var flower = Sprite.Load(i == 0 ? "Art/Scenery/flower-pink" : "Art/Scenery/flower-orange");
            canvas.Stamp(flower, box.MidX + 260 * i, top, 54);
        }
    }
}
