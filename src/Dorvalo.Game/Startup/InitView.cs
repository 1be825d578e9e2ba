using Dorvalo.DI;
using Dorvalo.Game.Menu.Recovery;
using SkiaSharp;

namespace Dorvalo.Game.Startup;

/// <summary>The start-up scene: the sign, the mascot and a line that says what is going on.</summary>
static class InitView
{
    static readonly SKSize signSize = new(900, 330);

    /// <summary>The scenery is the slowest part of the scene's first frame, and can be painted while the window opens.</summary>
    public static Task PaintAhead() =>
        Task.WhenAll(
            Painter.PaintAhead(Backdrops.Jungle, new(Stage.Size.X, Stage.Size.Y)),
            Painter.PaintAhead(Backdrops.Sign, signSize)
        );

    public static Node Build()
    {
        var mascot = new Picture("Art/Brand/mascot", 600, 730) { Pivot = new(0.5f, 0) }.At(10, -470);
        var initializer = new Initializer
        {
            status = Kit.Label(Theme.Label with { Size = 50 }).Sized(900, 80).At(0, -720),
            versionText = Kit.Label(Theme.LightBody with { Size = 32 }).At(Anchor.Bottom, 0, 60),
            canvas = Kit.Layer(),
            recoveryManager = RecoveryView.ForStart(),
        };
        initializer.canvas.Holding(
            Kit.Backdrop(),
            Kit.Rays(1000, Theme.Trim.WithAlpha(0.4f)).At(0, -90),
            Kit.Glow(640, Theme.Night.WithAlpha(0.5f)).Scaled(1, 0.18f).At(0, -450),
            mascot,
            new Picture(Backdrops.Sign).Sized(signSize.Width, signSize.Height).At(0, 520),
            initializer.status,
            initializer.versionText,
            initializer.recoveryManager,
            new Node { Behaviours = [new Loading(), new LogHandler()] }
        );
        mascot
            .Animate(1.4f, t => mascot.Scale = new(1 - 0.012f * t, 1 + 0.025f * t))
            .Eased(Ease.InOutSine)
            .Repeat(backAndForth: true);
#if DEBUG
        initializer.canvas.Add(DebugButtons());
#endif
        initializer.InjectDependencies(ProjectInstaller.Analytics);
        return initializer.On(initializer.canvas);
    }

#if DEBUG
    // One click on the first wipes a guest's account, so players never get these.
    static Node DebugButtons() =>
        Kit.Across(
                520,
                Kit.Button(ButtonLook.Grey, "پاک کردن داده‌ها", OverlayCanvas.instance.ClearData, 250, 70),
                Kit.Button(ButtonLook.Grey, "قطع اتصال", OverlayCanvas.instance.ForceClose, 250, 70)
            )
            .At(Anchor.Bottom, 0, 60);
#endif
}
