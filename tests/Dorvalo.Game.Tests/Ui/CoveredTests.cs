/*
 * Checks that leaving out what an opaque picture covers does not change what is seen. One test
 * lays a picture that claims to be opaque but paints nothing over a red square, so that skipped
 * drawing shows as a hole. The other draws a busy scene with and without skipping and compares the
 * two pixel by pixel. It flips the shared switch Stage.SkipsCovered for that, and has to set it
 * back even when an assertion fails.
 */
using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class CoveredTests
{
    /// <summary>Claims to be opaque and paints nothing, so that whatever it left undrawn shows as a hole.</summary>
    static Picture Pretender(float width, float height) =>
        new Picture(new Sprite((_, _) => { })) { OpaqueInset = 0 }.Sized(width, height);

    static readonly Sprite square = new((canvas, box) => canvas.DrawRect(box, new SKPaint { Color = SKColors.Red }));

    static Picture Red(float width, float height) => new Picture(square).Sized(width, height);

    /// <summary>
    /// At y 940 the point is well past the 400 units that the largest red square reaches from the
    /// centre, so it gives the colour of a canvas with no square on it.
    /// </summary>
    static SKColor Background(TestHost game) => game.ColorAt(new(0, 940));

    [Fact]
    public void WhatAnOpaquePictureCoversIsLeftOutAndAllElseIsDrawn() =>
        Scenario.Run(game =>
        {
            var under = Red(800, 800);
            var over = Red(100, 100).At(0, 0);
            // Reaches 200 units from the centre, so (150, 150) lies inside it and the points at
            // 300 lie outside.
            var cover = Pretender(400, 400);
            game.Show(new Node().Stretched().Holding(under, cover, over));
            game.Step();

            var hole = Background(game);
            Assert.Equal(hole, game.ColorAt(new(150, 150)));
            Assert.Equal(SKColors.Red, game.ColorAt(new(0, 0)));
            foreach (var beside in (Vector2[])[new(0, 300), new(0, -300), new(300, 0), new(-300, 0), new(300, 300)])
                Assert.Equal(SKColors.Red, game.ColorAt(beside));

            // What lies over it, or what it no longer covers, is drawn again.
            cover.Opacity = 0.99f;
            game.Step();
            Assert.Equal(SKColors.Red, game.ColorAt(new(150, 150)));
            cover.Opacity = 1;
            cover.BringToFront();
            // At half scale the cover reaches only 100 units, which frees (150, 150) but still
            // hides the red at (50, 50).
            cover.Scale = new(0.5f);
            game.Step();
            Assert.Equal(SKColors.Red, game.ColorAt(new(150, 150)));
            Assert.Equal(hole, game.ColorAt(new(50, 50)));
        });

    [Fact]
    public void APanelOverABusySceneLooksAsWithEverythingDrawn() =>
        Scenario.Run(game =>
        {
            var panel = Kit.Panel(700, 900).Holding(Kit.Rays(900, Color.White.WithAlpha(0.5f)));
            game.Show(
                new Node()
                    .Stretched()
                    .Holding(
                        Kit.Backdrop(),
                        Kit.Rays(1700, Color.Hex(0xf4ffc8, 0.5f)),
                        Kit.Dim(),
                        panel.Turned(0).Scaled(1.07f, 0.93f),
                        Kit.Glow(300, Color.White)
                    )
            );

            foreach (var scale in (float[])[0.4f, 1.07f, 1])
            {
                panel.Scale = new(scale);
                game.Step(7);
                using var skipped = game.Capture().Copy();
                Stage.SkipsCovered = false;
                try
                {
                    // No step comes between the two captures, so movement cannot account for a
                    // differing pixel.
                    var drawn = game.Capture();
                    for (var y = 0; y < drawn.Height; y++)
                    for (var x = 0; x < drawn.Width; x++)
                        Assert.Equal(drawn.GetPixel(x, y), skipped.GetPixel(x, y));
                }
                finally
                {
                    Stage.SkipsCovered = true;
                }
            }
        });
}
