/*
 * Paints forest scenery onto a canvas from a few leaf sprites, paths and gradients. Leaf places
 * one sprite, Bush groups several, and BothSides mirrors whatever a callback paints, which
 * FarJungle and Canopy use to frame the screen. Later calls cover earlier ones, so a full scene
 * runs FarJungle, Canopy and then Vignette.
 */
using SkiaSharp;

namespace Dorvalo.Game.Ui.Look;

/// <summary>The jungle, for painted sprites.</summary>
public static class Foliage
{
    extension(SKCanvas canvas)
    {
        /// <summary>A leaf that grows from a point; at 0 degrees it points up, and it turns clockwise.</summary>
        public void Leaf(Sprite leaf, float x, float y, float degrees, float scale)
        {
            var size = leaf.NaturalSize * scale;
            using var _ = canvas.Moved(x, y, degrees);
            // Puts the pivot at the middle of the width and 95% of the way down. A leaf of 200 by
            // 300 spans -100 to 100 across and -285 to 15 down.
            leaf.Paint(canvas, SKRect.Create(-size.X / 2, -0.95f * size.Y, size.X, size.Y));
        }

        /// <summary>A fan of leaves in two tones, about 300 long at scale 1.</summary>
        public void Bush(float x, float y, float degrees, float scale)
        {
            using var _ = canvas.Moved(x, y, degrees);
            // The scale has no scope of its own and ends with that of Moved, so it must follow it.
            canvas.Scale(scale);
            // The -mid leaves come first so that the others lie in front of them.
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-fern-mid"), 0, 0, -12, 0.826f);
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-broad-mid"), 0, 0, 72, 0.85f);
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-broad-mid"), 0, 0, -48, 0.85f);
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-split-mid"), 20, 0, 30, 0.833f);
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-fern"), 0, 10, 52, 0.652f);
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-broad"), 0, 10, -8, 0.625f);
            canvas.Leaf(Sprite.Load("Art/Scenery/leaf-split"), 0, 20, 78, 0.567f);
        }

        /// <summary>Paints the left side, then its mirror image at the right of the box.</summary>
        public void BothSides(SKRect box, Action paintLeft)
        {
            // The callback runs twice, so it must draw the same thing each time.
            paintLeft();
            // Moving first and flipping second maps x to Left + Right - x. In a box from 0 to
            // 1080, a leaf at -30 reappears at 1110, equally far outside the other edge.
            using var _ = canvas.Moved(box.Left + box.Right, 0);
            canvas.Scale(-1, 1);
            paintLeft();
        }

        /// <summary>The depth of the forest behind a whole screen: haze, trunks, shafts of light and far leaves.</summary>
        public void FarJungle(SKRect box)
        {
            var (glow, light, trunk) = (Color.Hex(0x4fc9ae), Color.Hex(0xeaffc4), Color.Hex(0x123a43));
            // Covers the whole box, so this has to be the first layer. The glow, shafts and trunks
            // after it use fixed coordinates, and the trunks end at y 1920 however tall the box
            // is.
            canvas.Box(box, 0, Brush.Vertical(0x173d49, 0x24525e, 0x24525e, 0x143540));
            canvas.Oval(
                Shapes.Around(540, 760, 1520, 1800),
                Brush.Radial(glow.WithAlpha(0.62f), glow.WithAlpha(0.24f), glow.WithAlpha(0))
            );
            // Stays outside BothSides so that the light slants one way. The first shaft runs from
            // x 330 to 400 at the top to x 76 to 230 at y 1400, fading out.
            canvas.Shape(
                "M330,0 h70 l-170,1400 h-154Z M520,0 h130 l-110,1400 h-286Z M760,0 h60 l-180,1400 h-132Z",
                Brush.Vertical(light.WithAlpha(0.16f), light.WithAlpha(0))
            );

            var (fern, split, broad) = (
                Sprite.Load("Art/Scenery/leaf-fern-far"),
                Sprite.Load("Art/Scenery/leaf-split-far"),
                Sprite.Load("Art/Scenery/leaf-broad-far")
            );
            canvas.BothSides(
                box,
                () =>
                {
                    canvas.Shape("M-15,0 C15,560 -35,1130 -70,1920 H150 C85,1130 121,560 95,0Z", trunk.WithAlpha(0.6f));
                    canvas.Shape(
                        "M182,0 C212,560 162,1130 154,1920 H266 C228,1130 264,560 238,0Z",
                        trunk.WithAlpha(0.3f)
                    );
                    canvas.Leaf(fern, -20, 520, 52, 1.435f);
                    canvas.Leaf(split, -40, 980, 70, 1.1f);
                    canvas.Leaf(broad, -20, 1420, 40, 1.25f);
                    canvas.Leaf(fern, 0, 1780, 36, 1.652f);
                    // Angles near 180 turn these leaves downwards from points above the top edge.
                    canvas.Leaf(split, 250, -60, 172, 1.1f);
                    canvas.Leaf(broad, 440, -90, 190, 1);
                    canvas.Leaf(split, 300, 1990, 8, 1.2f);
                }
            );
        }

        /// <summary>Near leaves that hang in from the top corners of a whole screen.</summary>
        public void Canopy(SKRect box) =>
            canvas.BothSides(
                box,
                () =>
                {
                    canvas.Bush(-30, -10, 104, 1.1f);
                    canvas.Leaf(Sprite.Load("Art/Scenery/leaf-split-mid"), 400, -110, 184, 0.733f);
                }
            );

        // Two clear stops keep the middle untouched, and strength is the alpha at the outermost
        // one. It darkens what is already painted, so call it after the scenery.
        public void Vignette(SKRect box, float strength = 0.55f) =>
            canvas.Box(
                box,
                0,
                Brush.Radial(
                    new(0.5f, 0.45f),
                    0.78f,
                    Theme.Night.WithAlpha(0),
                    Theme.Night.WithAlpha(0),
                    Theme.Night.WithAlpha(strength)
                )
            );
    }
}
