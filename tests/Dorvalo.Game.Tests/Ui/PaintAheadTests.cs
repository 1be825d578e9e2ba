using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class PaintAheadTests
{
    [Fact]
    public void AFrameTakesThePixelsPaintedAheadEvenWhileTheyAreStillBeingPaintedAndAnotherSizeIsPaintedAnew() =>
        Scenario.Run(game =>
        {
            using var gate = new ManualResetEventSlim();
            var paints = 0;
            var sprite = new Sprite(
                (canvas, box) =>
                {
                    gate.Wait();
                    Interlocked.Increment(ref paints);
                    using var red = new SKPaint { Color = SKColors.Red };
                    canvas.DrawRect(box, red);
                }
            );

            var painting = Painter.PaintAhead(sprite, new(300, 300));
            Assert.Same(painting, Painter.PaintAhead(sprite, new(300, 300)));
            var picture = game.Show(new Picture(sprite).Sized(300, 300));

            // The frame below has to wait for the painting, which it would otherwise do itself.
            _ = Task.Run(async () =>
            {
                await Task.Delay(50);
                gate.Set();
            });
            Assert.Equal(SKColors.Red, game.ColorAt(Vector2.Zero));
            Assert.Equal(1, paints);

            picture.Size = new(200, 200);
            Assert.Equal(SKColors.Red, game.ColorAt(Vector2.Zero));
            Assert.Equal(2, paints);
            Assert.True(Painter.PaintAhead(sprite, new(200, 200)).IsCompleted);
        });
}
