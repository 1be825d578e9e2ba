/*
 * Builds the overlay's nodes in code and hands them to a new OverlayCanvas, which drives them from
 * then on. Build makes the strips, banner, message box and loading page, wraps the moving ones in
 * movers through Toast and Slide, and attaches the canvas to the layer that holds them all. The
 * places and their order set here are what the canvas later refers to by index.
 */
namespace Dorvalo.Game.Ui.Overlay;

public static class OverlayView
{
    public static OverlayCanvas Build()
    {
        var toast = Kit.Toast(out var toastText, 940, 190);
        var littleToast = Kit.Toast(out var littleText, 820, 116);
        var bannerText = Kit.Label(Theme.Label with { Size = 46, Outline = ButtonLook.Red.Edge })
            .Stretched(40, 0, 130, 14);
        // This is the banner's home: it slides 220 units down to 860 from the 1080 given to Slide
        // below.
        var banner = new Picture(ButtonLook.Red.Face)
            .Sized(780, 124)
            .At(0, 860)
            .Holding(
                bannerText,
                new Picture("Art/Icons/no-connection", 84)
                    .At(Anchor.Right, -76, 6)
                    .With(new FadeEffect { minAlpha = 0.4f, speed = 1.5f })
            );
        var offline = Kit.Button(ButtonLook.Blue, "بازی آفلاین", width: 560, height: 140)
            .WithIcon("Art/Icons/bot")
            .At(0, -560)
            .Hidden();
        var info = Kit.Label(Theme.Label with { Size = 52 });
        var message = MessageBox();

        var overlay = new OverlayCanvas
        {
            loadingPage = LoadingPage(),
            touchBlocker = Kit.TouchArea(null).Hidden(),
            offlineButton = offline,
            toasttext = toastText,
            toastltext = littleText,
            toastTM = Toast(toast),
            toastLittleTM = Toast(littleToast),
            connectionDialogue = banner,
            connectionDialogueText = bannerText,
            connectionDialogueTransitor = Slide(banner, from: new(0, 1080)),
            messageDialogue = message,
            messageDialogueTransitor = Slide(message.Node, from: new(0, 1400)),
            infoBox = new Node().Holding(info).Hidden(),
            infoTxt = info,
        };
        // The handler is a method of the canvas, so it can be added only once that exists.
        offline.Clicked += overlay.GoToOffline;

        // These two stay readable over the loading page, which keeps moving to the front.
        banner.Order = toast.Order = littleToast.Order = 1;
        return overlay.On(
            Kit.Layer(
                overlay.touchBlocker,
                offline,
                message,
                overlay.infoBox,
                overlay.loadingPage,
                banner,
                toast,
                littleToast
            )
        );
    }

    /// <summary>
    /// Place 0 is on screen and place 1 below it, as the canvas's Shown and Hidden expect; swapping
    /// them would turn every toast around. The strip starts hidden at place 1, so its first slide
    /// rises 460 units, from -1100 to -640.
    /// </summary>
    static TransformManager Toast(Node strip)
    {
        var below = new Vector2(0, -1100);
        return TransformManager.For(
            strip.At(below.X, below.Y).Hidden(),
            (new(0, -640), 0.35f, Ease.OutBack),
            (below, 0.25f, Ease.InQuad)
        );
    }

    /// <summary>
    /// Gives the mover a single place, the one it enters from and leaves to. The home is not
    /// passed: TransitionHelper reads it from the node at the first transit, so the node must stand
    /// at its resting place until then.
    /// </summary>
    static TransitionHelper Slide(Node node, Vector2 from) =>
        new TransitionHelper { transforms = [TransformManager.For(node, (from, 0.35f, Ease.OutCubic))] }.On(node);

    /// <summary>
    /// The canvas reaches the text, picture and button as entry 0 of these arrays. The text is
    /// empty and the button has no handler until OpenMessageBox sets them.
    /// </summary>
    static ReferenceHelper MessageBox()
    {
        var picture = new Picture("Art/Brand/mascot-happy", 300).At(0, 170);
        var text = Kit.Paragraph(Theme.Body with { Size = 46 }, "", 660, 190).At(0, -80);
        var button = Kit.Button(ButtonLook.Green, Localize.Get("OK"), width: 400).At(0, -260);
        return new ReferenceHelper
        {
            texts = [text],
            images = [picture],
            buttons = [button],
        }.On(
            Kit.Panel(820, 780)
                .Holding(Kit.Glow(420, Theme.Trim.WithAlpha(0.7f)).At(0, 170), picture, text, button)
                .Hidden()
        );
    }

    /// <summary>Takes every click at once but shows only after a moment, so that a quick answer causes no flash.</summary>
    static Node LoadingPage()
    {
        var spinner = new Picture("Art/Icons/spinner", 300).Scaled(-1, 1).With(new Rotator());
        var die = new Picture("Art/Icons/one-die", 130);
        // Only this inner layer is faded. The page around it blocks the pointer, so clicks are
        // held even while the look is still transparent.
        var look = Kit.Layer(
            Kit.Dim(0.7f),
            Kit.Glow(560, Theme.Trim.WithAlpha(0.3f)),
            spinner,
            die,
            Kit.Label(Theme.Title with { Size = 56 }, "کمی صبر کن").At(0, -240)
        );
        // The fade runs from 0.15 to 0.35 seconds, so a load that ends after 0.1 seconds never
        // brings the page into view. Wait then repeats every 0.7 seconds, with the die making one
        // full turn between 0.1 and 0.6.
        var animator = new Animator
        {
            Initial = "Appear",
            ["Appear"] = new Timeline(0.35f) { Next = "Wait" }.During(0.15f, 0.35f, t => look.Opacity = t),
            ["Wait"] = new Timeline(0.7f) { Loops = true }
                .During(0, 0.7f, t => die.Scale = new(1 + 0.18f * t), Ease.Arc)
                .During(0.1f, 0.6f, t => die.Rotation = -360 * t, Ease.InOutSine),
        };
        return Kit.Layer(look).Set(page => page.BlocksPointer = true).Hidden().With(animator);
    }
}
