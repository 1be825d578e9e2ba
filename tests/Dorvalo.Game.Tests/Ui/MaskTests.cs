/*
 * Compares a sprite marked IsMask with the same sprite painted in white, to show that both take a
 * tint alike. The star is drawn in two columns, masks on the left and white sprites on the right,
 * with one row for each mix of colour, opacity, grey, rotation and fill. One captured frame then
 * holds both, and the left half is compared pixel by pixel with the pixels one column distance
 * further right.
 */
using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class MaskTests
{
    static void Star(SKCanvas canvas, SKRect box)
    {
        // The path is drawn around the origin in a 24-unit square, so the canvas moves to the
        // centre first and scales after. A box 240 wide gives a scale of 10, and the tip at -9
        // lands 90 above the centre.
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(box.Width / 24);
        canvas.Shape("M0,-9 L2.6,-3 L9,-2.8 L4,1.6 L5.6,8 L0,4.4 L-5.6,8 L-4,1.6 L-9,-2.8 L-2.6,-3Z", Color.White);
    }

    [Fact]
    public void AMaskLooksAsTheWhiteSpriteTinted() =>
        Scenario.Run(game =>
        {
            var (mask, white) = (new Sprite(Star, bleed: 2) { IsMask = true }, new Sprite(Star, bleed: 2));
            var pairs = new (Picture Mask, Picture White)[]
            {
                (new(mask), new(white)),
                (new(mask) { Color = Color.Hex(0xff9f39, 0.6f) }, new(white) { Color = Color.Hex(0xff9f39, 0.6f) }),
                (
                    new(mask) { Color = Color.Hex(0x51e7ff), Grey = true },
                    new(white) { Color = Color.Hex(0x51e7ff), Grey = true }
                ),
                (
                    new(mask)
                    {
                        Color = Color.Hex(0x8dff51),
                        Opacity = 0.5f,
                        Rotation = 20,
                    },
                    new(white)
                    {
                        Color = Color.Hex(0x8dff51),
                        Opacity = 0.5f,
                        Rotation = 20,
                    }
                ),
                (
                    new(mask)
                    {
                        Color = Color.Hex(0xffd93d),
                        Fill = 0.6f,
                        FillMode = FillMode.Clockwise,
                    },
                    new(white)
                    {
                        Color = Color.Hex(0xffd93d),
                        Fill = 0.6f,
                        FillMode = FillMode.Clockwise,
                    }
                ),
            };
            var root = game.Show(new Node().Stretched());
            foreach (var (row, (left, right)) in pairs.Index())
            {
                root.Add(left.Sized(200, 200).At(-250, 700 - 330 * row));
                root.Add(right.Sized(200, 200).At(250, 700 - 330 * row));
            }
            game.Step();

            var shot = game.Capture();
            // The offset is the distance between the columns in pixels, not stage units, because
            // the capture is indexed in pixels.
            var (offset, worst) = ((int)(Stage.ToPixel(new(250, 0)).X - Stage.ToPixel(new(-250, 0)).X), 0);
            for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x + offset < shot.Width && x < shot.Width / 2; x++)
            {
                worst = Math.Max(worst, Pixels.Difference(shot.GetPixel(x, y), shot.GetPixel(x + offset, y)));
            }
            // A difference of up to 2 is let through as rounding. Two empty columns would match as
            // well, so the next check asks that the white star of the first row and the tinted one
            // of the second differ.
            Assert.InRange(worst, 0, 2);
            Assert.NotEqual(game.ColorAt(new(-250, 700)), game.ColorAt(new(-250, 370)));
        });
}
