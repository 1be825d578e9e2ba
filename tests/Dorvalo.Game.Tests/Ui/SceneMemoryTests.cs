/*
 * Checks when sprites are painted into pixels, where, at what size and how long those pixels are
 * kept. The sprites run a callback when they are painted, so a test can count the paints or note
 * the thread and the canvas size. Scenes are registered under a name, loaded, and take over on a
 * step, after which captures draw frames.
 */
using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class SceneMemoryTests
{
    /// <summary>
    /// The number of frames drawn after a scene change by which the earlier scene's pixels are
    /// gone.
    /// </summary>
    const int SettlingFrames = 300;

    /// <summary>
    /// Left is painted once, survives a visit to Empty of 290 drawn frames, and is painted a second
    /// time only after a visit of 300. The lasting picture stays in view through it all and keeps
    /// its single paint.
    /// </summary>
    [Fact]
    public void PixelsThatOnlyAnEarlierSceneDrewGoOnceTheNextHasSettledAndThoseOfNodesThatOutliveScenesStay() =>
        Scenario.Run(game =>
        {
            var (left, leftPaints) = Counted(SKColors.Red);
            var (right, rightPaints) = Counted(SKColors.Blue);
            Scenes.Register("Left", () => new Picture(left).Sized(200, 200).At(-300, 0));
            Scenes.Register("Empty", () => new Node());
            var lasting = new Picture(right).Sized(200, 200).At(300, 0);
            game.Show(lasting).KeepAcrossScenes();

            Open("Left");
            Assert.Equal(SKColors.Red, game.ColorAt(new(-300, 0)));

            // Back before the other scene has settled: the pixels are still there.
            Open("Empty");
            Draw(SettlingFrames - 10);
            Open("Left");
            Assert.Equal(SKColors.Red, game.ColorAt(new(-300, 0)));
            Assert.Equal(1, leftPaints());

            Open("Empty");
            Draw(SettlingFrames);
            Open("Left");
            Assert.Equal(SKColors.Red, game.ColorAt(new(-300, 0)));
            Assert.Equal(2, leftPaints());

            Assert.Equal(SKColors.Blue, game.ColorAt(new(300, 0)));
            Assert.Equal(1, rightPaints());

            void Open(string scene)
            {
                Scenes.Load(scene);
                game.Step();
            }

            // Capturing without stepping is enough, since settling goes by drawn frames and not by
            // game time.
            void Draw(int frames)
            {
                for (var i = 0; i < frames; i++)
                    game.Capture();
            }
        });

    [Fact]
    public void AScenePaintsAheadWhatItsFirstFrameDrawsWhileTheSceneBeforeItPlaysOn() =>
        Scenario.Run(game =>
        {
            var main = Environment.CurrentManagedThreadId;
            var paintedOn = new List<int>();
            var sprite = new Sprite((_, _) => paintedOn.Add(Environment.CurrentManagedThreadId));
            Scenes.Register(
                "Ahead",
                () => new Picture(sprite).Sized(200, 200),
                paintAhead: () => Painter.PaintAhead(sprite, new(200, 200))
            );

            Scenes.LoadInBackground("Ahead");
            game.Step();
            game.Capture();

            // Single also proves that the step and capture on the main thread reused the pixels
            // instead of painting them again.
            Assert.NotEqual(main, Assert.Single(paintedOn));
        });

    [Fact]
    public void ASmallSpriteIsPaintedAQuarterLargerThanTheWindowShowsItAndNoLarger() =>
        Scenario.Run(game =>
        {
            var painted = SKSizeI.Empty;
            // The clip bounds give the size of the surface being painted: 100 pixels and a quarter
            // more make 125. If the sprite were not painted, the size would stay empty and the
            // test would fail.
            game.Show(new Picture(new Sprite((canvas, _) => painted = canvas.DeviceClipBounds.Size)).Sized(200, 200));
            game.Capture();

            // The window of 540 by 960 shows the canvas at half its size, the sprite at 100 by 100 pixels.
            Assert.Equal(new SKSizeI(125, 125), painted);
        });

    /// <summary>
    /// The callback and the returned reader share one local counter, so each call of this method
    /// gives a sprite with its own count.
    /// </summary>
    static (Sprite Sprite, Func<int> Paints) Counted(SKColor color)
    {
        var paints = 0;
        var sprite = new Sprite(
            (canvas, box) =>
            {
                paints++;
                using var fill = new SKPaint { Color = color };
                canvas.DrawRect(box, fill);
            }
        );
        return (sprite, () => paints);
    }
}
