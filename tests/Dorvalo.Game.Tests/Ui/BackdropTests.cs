using SkiaSharp;

namespace Dorvalo.Game.Tests.Ui;

public class BackdropTests
{
    /// <summary>Paints a square of a colour that it reads in each frame, and tells nobody when it changes.</summary>
    sealed class Swatch : Visual
    {
        public Color Ink = Color.Hex(0xff0000);

        protected override void DrawContent(Painter painter) => painter.Canvas.DrawRect(Rect, painter.Solid(Ink));
    }

    static readonly Vector2 swatchAt = new(0, 820);
    static readonly Vector2 lateAt = new(-400, -820);

    /// <summary>A scene under a dim that keeps it, and a panel over the dim.</summary>
    static (Wash Dim, Picture Panel, Swatch Swatch, Node Late) Scene(TestHost game)
    {
        var swatch = new Swatch { Size = new(120, 120), Position = swatchAt };
        var late = new Picture("Art/Rewards/gem", 200) { Position = lateAt }.Hidden();
        var dim = Kit.Dim();
        dim.KeepsBackdrop = true;
        var panel = Kit.Panel(700, 900).Holding(Kit.Rays(900, Color.White.WithAlpha(0.5f)));
        game.Show(
            Kit.Layer(
                Kit.Backdrop(),
                new Picture(Surfaces.Rays) { Color = Color.Hex(0xf4ffc8, 0.5f) }
                    .Sized(1700, 1700)
                    .Turned(10),
                Kit.Layer(new Picture("Art/Icons/star", 300).At(300, -500), swatch, late),
                // Opaque, as the board's pieces may be: it covers nothing that is drawn over the dim.
                Kit.Panel(500, 300).At(0, -500),
                dim,
                panel,
                Kit.Glow(300, Color.White)
            )
        );
        return (dim, panel, swatch, late);
    }

    /// <summary>Steps and draws each frame, as the window does, until what has held still since is kept.</summary>
    static void Play(TestHost game, int frames = 2 * 30 + 2)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            game.Capture();
        }
    }

    static void AssertLooksAsDrawnWhole(TestHost game)
    {
        using var kept = game.Capture().Copy();
        Stage.KeepsBackdrops = false;
        try
        {
            var drawn = game.Capture();
            var want = drawn.GetPixelSpan();
            var first = want.CommonPrefixLength(kept.GetPixelSpan());
            Assert.True(first == want.Length, $"Pixel {first / 4} differs, of a window of {Stage.WindowPixels}.");
        }
        finally
        {
            Stage.KeepsBackdrops = true;
        }
    }

    [Fact]
    public void ADimThatKeepsItsBackdropLooksAsWithEverythingDrawn() =>
        Scenario.Run(game =>
        {
            // A piece under the dim that gets a layer of its own once the dim is off would round its pixels otherwise.
            Stage.KeepsLayers = false;
            var (_, panel, _, _) = Scene(game);
            foreach (var (width, height) in ((int, int)[])[(540, 960), (1280, 720)])
            {
                Stage.Resize(width, height, dpi: 96);

                // The panel moves over the kept pixels, which hold all that it covered.
                foreach (var scale in (float[])[1, 0.4f, 1.07f])
                {
                    panel.Scale = new(scale);
                    Play(game);
                    AssertLooksAsDrawnWhole(game);
                }
            }
        });

    [Fact]
    public void WhatOnlyChangesUnderTheDimStandsStillAndWhatIsShownOrResizedShowsAtOnce() =>
        Scenario.Run(game =>
        {
            var (dim, _, swatch, late) = Scene(game);
            Play(game);
            var red = game.ColorAt(swatchAt);

            // Only kept pixels explain the old colour: the swatch paints what it holds in every frame that draws it.
            swatch.Ink = Color.Hex(0x0000ff);
            swatch.Invalidate();
            Play(game);
            Assert.Equal(red, game.ColorAt(swatchAt));

            var empty = game.ColorAt(lateAt);
            late.Active = true;
            Assert.NotEqual(empty, game.ColorAt(lateAt));
            Assert.NotEqual(red, game.ColorAt(swatchAt));
            Play(game);
            AssertLooksAsDrawnWhole(game);

            var darkened = game.ColorAt(lateAt);
            dim.Alpha = 0.5f;
            Assert.NotEqual(darkened, game.ColorAt(lateAt));

            Play(game);
            Stage.Resize(720, 1280, dpi: 96);
            AssertLooksAsDrawnWhole(game);
            Play(game);
            AssertLooksAsDrawnWhole(game);
            Play(game);
            var blue = game.ColorAt(swatchAt);
            swatch.Ink = Color.Hex(0x00ff00);
            swatch.Invalidate();
            Play(game, 1);
            Assert.Equal(blue, game.ColorAt(swatchAt));
        });
}
