/*
 * Checks that Painter can paint sprites before a frame needs them, off the main thread, without
 * changing what is drawn. PaintAhead returns a task for a sprite at a given size, and a frame that
 * needs the same pair takes that result, waiting if need be. The sprites here are small drawing
 * delegates that count their calls or note their thread, so a second painting or one on the wrong
 * thread shows up. The last test compares a full-screen sprite from Painter.Pixels with one
 * painted in a single pass.
 */
using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class PaintAheadTests
{
    [Fact]
    public void AFrameTakesThePixelsPaintedAheadEvenWhileTheyAreStillBeingPaintedAndAnotherSizeIsPaintedAnew() =>
        Scenario.Run(game =>
        {
            // The gate holds the painting open until it is set, so the frame is sure to be asked
            // for while the work is unfinished. Once set it stays open, and the later painting at
            // another size does not block.
            using var gate = new ManualResetEventSlim();
            var paints = 0;
            var sprite = new Sprite(
                (canvas, box) =>
                {
                    gate.Wait();
                    // The delegate can run on a pool thread, so the count is raised atomically.
                    Interlocked.Increment(ref paints);
                    using var red = new SKPaint { Color = SKColors.Red };
                    canvas.DrawRect(box, red);
                }
            );

            var painting = Painter.PaintAhead(sprite, new(300, 300));
            // A second request for the same sprite and size joins the painting in progress and
            // gets the same task.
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

            // Pixels are kept by size, so 200 by 200 is a new painting and the count goes to 2.
            // The frame's own result is kept as well: asking for that size afterwards gives a
            // finished task.
            picture.Size = new(200, 200);
            Assert.Equal(SKColors.Red, game.ColorAt(Vector2.Zero));
            Assert.Equal(2, paints);
            Assert.True(Painter.PaintAhead(sprite, new(200, 200)).IsCompleted);
        });

    [Fact]
    public void ANewSceneHasItsSpritesPaintedSideBySideBeforeItsFirstFrameDrawsThem() =>
        Scenario.Run(game =>
        {
            var main = Environment.CurrentManagedThreadId;
            // The two sprites may be painted at the same moment on different threads, so their
            // thread ids go into a concurrent collection.
            var paintedOn = new System.Collections.Concurrent.ConcurrentBag<int>();
            Sprite Square(SKColor color) =>
                new(
                    (canvas, box) =>
                    {
                        paintedOn.Add(Environment.CurrentManagedThreadId);
                        using var paint = new SKPaint { Color = color };
                        canvas.DrawRect(box, paint);
                    }
                );
            var (left, right) = (Square(SKColors.Red), Square(SKColors.Blue));
            Scenes.Register(
                "squares",
                () =>
                    new Node().Holding(
                        new Picture(left).Sized(200, 200).At(-200, 0),
                        new Picture(right).Sized(200, 200).At(200, 0)
                    )
            );
            Scenes.Load("squares");
            game.Step();

            // The colours show that the frame waited for both paintings. Two entries mean that
            // neither sprite was painted twice, and the main thread's id must not be among them.
            Assert.Equal((SKColors.Red, SKColors.Blue), (game.ColorAt(new(-200, 0)), game.ColorAt(new(200, 0))));
            Assert.Equal(2, paintedOn.Count);
            Assert.DoesNotContain(main, paintedOn);
        });

    [Fact]
    public void AWholeScreenPaintedInBandsMatchesOnePaintedWhole() =>
        Scenario.Run(game =>
        {
            // Shapes that cross every band, with soft edges and a gradient.
            var sprite = new Sprite(
                (canvas, box) =>
                {
                    using var shade = new SKPaint
                    {
                        Shader = SKShader.CreateLinearGradient(
                            new(0, 0),
                            new(box.Width, box.Height),
                            [SKColors.Navy, SKColors.Orange],
                            SKShaderTileMode.Clamp
                        ),
                    };
                    canvas.DrawRect(box, shade);
                    using var ring = new SKPaint
                    {
                        IsAntialias = true,
                        IsStroke = true,
                        StrokeWidth = 37,
                        Color = SKColors.White.WithAlpha(180),
                    };
                    canvas.DrawOval(box.MidX, box.MidY, box.Width * 0.45f, box.Height * 0.41f, ring);
                    canvas.DrawLine(0, 0, box.Width, box.Height, ring);
                }
            );
            var size = new SKSize(Stage.Size.X, Stage.Size.Y);
            var banded = SKBitmap.FromImage(Painter.Pixels(sprite, size));

            using var whole = new SKBitmap(banded.Width, banded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var canvas = new SKCanvas(whole))
            {
                // The sprite draws in stage units, while the bitmap has the pixel size that
                // Painter chose. The scale maps one to the other, so both pictures cover the same
                // pixels.
                canvas.Scale(banded.Width / size.Width, banded.Height / size.Height);
                sprite.Paint(canvas, SKRect.Create(size));
            }

            // Edges may be smoothed a little differently where a band cuts a shape; a seam or a band out of place
            // would differ by far more, and over whole rows.
            var (worst, apart) = (0, 0);
            for (var y = 0; y < whole.Height; y++)
            for (var x = 0; x < whole.Width; x++)
            {
                var difference = Pixels.Difference(banded.GetPixel(x, y), whole.GetPixel(x, y));
                worst = Math.Max(worst, difference);
                apart += difference > 2 ? 1 : 0;
            }
            // Two limits work together: no pixel may differ by more than 32, and fewer than 1 in
            // 100 by more than 2. In a picture of 1000 by 2000 that is fewer than 20,000 pixels,
            // so a wrong band would go over.
            Assert.True(
                worst <= 32 && apart < whole.Width * whole.Height / 100,
                $"{apart} pixels differ, by up to {worst}."
            );
        });
}
