using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class LayerTests
{
    /// <summary>Paints a square of a colour that it reads in each frame, and tells nobody when it changes.</summary>
    sealed class Swatch : Visual
    {
        public Color Ink = Color.Hex(0xff0000);

        protected override void DrawContent(Painter painter) => painter.Canvas.DrawRect(Rect, painter.Solid(Ink));
    }

    static readonly Vector2 swatchAt = new(0, -120);

    /// <summary>A card of overlapping pieces that stands still, as panels do.</summary>
    static (Node Card, Swatch Swatch, Picture Star) Card()
    {
        var swatch = new Swatch { Size = new(80, 80), Position = swatchAt };
        var star = new Picture("Art/Icons/star", 300) { Position = new(0, 120) };
        var card = new Node
        {
            Size = new(600, 600),
            Children =
            [
                new Picture(Surfaces.GoldRow).Stretched(),
                new Picture("Art/Rewards/gem", 420),
                star,
                new Picture("Art/Icons/crown", 260) { Position = new(0, -60) },
                swatch,
            ],
        };
        return (card, swatch, star);
    }

    /// <param name="busy">Changes in every frame, which keeps the branches above it from a layer.</param>
    static void Play(TestHost game, int frames, Node? busy = null)
    {
        for (var i = 0; i < frames; i++)
        {
            busy?.Invalidate();
            game.Step();
            game.Capture();
        }
    }

    static SKColor At(TestHost game, Vector2 point) => game.ColorAt(point);

    [Fact]
    public void ASteadyBranchIsDrawnFromItsLayerUntilSomethingInItChanges() =>
        Scenario.Run(game =>
        {
            var (card, swatch, star) = Card();
            var ticker = new Swatch { Size = new(10, 10), Position = new(0, 800) };
            var frame = game.Show(new Node { Size = new(600, 600), Children = [card.Stretched(), ticker] });
            Play(game, 2 * 30 + 2, ticker);

            // Only a layer explains an old colour: the swatch paints what it holds in every frame that draws it.
            swatch.Ink = Color.Hex(0x0000ff);
            Play(game, 1, ticker);
            Assert.Equal(SKColors.Red, At(game, swatchAt));

            swatch.Invalidate();
            Play(game, 1, ticker);
            Assert.Equal(SKColors.Blue, At(game, swatchAt));

            // Each of these shows at once, though the layer is older than the change.
            var beside = new Vector2(360, 0);
            var outside = At(game, beside);
            Play(game, 2 * 30 + 2, ticker);
            frame.Width = 800;
            Assert.NotEqual(outside, At(game, beside));

            Play(game, 2 * 30 + 2, ticker);
            var starPixel = star.WorldPosition;
            var shining = At(game, starPixel);
            star.Active = false;
            Assert.NotEqual(shining, At(game, starPixel));

            card.X = 2000;
            Assert.Equal(At(game, new(0, 700)), At(game, swatchAt));
        });

    [Fact]
    public void ALayerLooksAsThePiecesDrawnOneByOne() =>
        Scenario.Run(game =>
        {
            var (card, _, _) = Card();
            card.Opacity = 0.8f;
            card.Rotation = 7;
            game.Show(new Mask { Size = new(500, 700) }.Holding(card));
            Play(game, 2 * 30 + 2);
            using var layered = game.Capture().Copy();

            Stage.KeepsLayers = false;
            var direct = game.Capture();

            // Blending the pieces in another order rounds differently, by a step of the last bit at most.
            Assert.InRange(Pixels.WorstDifference(layered, direct), 0, 2);
        });

    /// <summary>A square of the colour that it holds when painted; it shows a new one only once its pixels go.</summary>
    sealed class Tile(Color ink)
    {
        public Color Ink = ink;

        public Sprite Sprite => field ??= new((canvas, box) => canvas.Box(box, 0, Ink));

        /// <summary>Paints the tile anew in the next frame that draws it, and tells no node.</summary>
        public void Repaint(Color ink)
        {
            Ink = ink;
            Sprite.Release();
        }
    }

    /// <summary>Whether the picture showed what its sprite held before it was painted anew: only a layer explains that.</summary>
    static bool ShowsOldPixels(TestHost game, Tile tile, Vector2 at)
    {
        var before = At(game, at);
        tile.Repaint(Color.Hex(0x0000ff));
        Play(game, 1);
        return At(game, at) == before;
    }

    [Theory]
    [InlineData(10, 300, true)] // turned, so filtered
    [InlineData(0, 300, true)] // painted finer than the window and scaled down
    [InlineData(0, 700, false)] // copied pixel for pixel, which a layer would only repeat
    public void ALonePictureIsKeptWhenItIsFiltered(float degrees, float size, bool kept) =>
        Scenario.Run(game =>
        {
            var tile = new Tile(Color.Hex(0xff0000));
            game.Show(new Picture(tile.Sprite) { Size = new(size, size), Rotation = degrees });
            Play(game, 2 * 30 + 2);
            Assert.Equal(kept, ShowsOldPixels(game, tile, Vector2.Zero));
        });

    [Fact]
    public void APieceDrawnFromItsOwnLayerCountsForTheBranchAroundIt() =>
        Scenario.Run(game =>
        {
            // The back is copied pixel for pixel and has no layer of its own; the front is turned and has one.
            var back = new Tile(Color.Hex(0xff0000));
            var inside = new Swatch { Size = new(10, 10) };
            var outside = new Swatch { Size = new(10, 10), Position = new(0, 400) };
            game.Show(
                new Node
                {
                    Size = new(600, 900),
                    Children =
                    [
                        new Node
                        {
                            Size = new(600, 600),
                            Children =
                            [
                                new Picture(back.Sprite).Stretched(),
                                new Picture(new Tile(Color.Hex(0x00ff00)).Sprite)
                                {
                                    Size = new(400, 400),
                                    Rotation = 10,
                                },
                                inside,
                            ],
                        },
                        outside,
                    ],
                }
            );

            // The front is kept while the branch around it changes; then that branch stands still, but not the one
            // above it, which would draw every piece anew as it tried for a layer of its own.
            Play(game, 2 * 30 + 2, inside);
            Play(game, 2 * 30 + 2, outside);
            Assert.True(ShowsOldPixels(game, back, new(-280, 280)));
        });

    [Fact]
    public void ABranchStirredEverySecondIsNoLongerKeptInItsPausesButOneThatStaysStillIs() =>
        Scenario.Run(game =>
        {
            var (card, swatch, _) = Card();
            var ticker = new Swatch { Size = new(10, 10), Position = new(0, 800) };
            game.Show(new Node { Size = new(600, 600), Children = [card.Stretched(), ticker] });

            // Whether the swatch shows an ink that it was not told of, after these steps: only a layer explains that.
            bool KeptAfter(int steps)
            {
                swatch.Ink = Color.Hex(0xff0000);
                swatch.Invalidate();
                Play(game, steps, ticker);
                swatch.Ink = Color.Hex(0x0000ff);
                Play(game, 1, ticker);
                return At(game, swatchAt) == SKColors.Red;
            }

            Assert.True(KeptAfter(2 * 30 + 2));

            // Stirred every second, it would be kept thirty steps into each pause and dropped thirty steps later.
            List<bool> keptInPause = [];
            for (var second = 0; second < 5; second++)
            {
                keptInPause.Add(KeptAfter(40));
                Play(game, 19, ticker);
            }
            Assert.DoesNotContain(true, keptInPause);

            // Left alone for longer than the longest wait, it is kept again.
            Assert.True(KeptAfter(16 * 30 + 2));
        });
}
