/*
 * Drives the overlay that lies above the scenes: toasts, the connection banner, the message box,
 * the loading page and the restart after a long absence. Overlay() registers a plain start-up
 * scene and spawns the real overlay view, and the tests then call its methods or static helpers
 * and let game time pass. Visibility is read from whether a node is active, and words from the
 * Source of its text. Most timings are picked on either side of a limit, so a change to a slide or
 * a duration can break them.
 */
using Dorvalo.Game.Startup;
using static Qel.Client.Client;

namespace Dorvalo.Game.Tests.Ui;

public class OverlayTests
{
    /// <summary>An overlay over a plain scene; the count goes up each time it loads the start-up.</summary>
    static OverlayCanvas Overlay(TestHost game, Action? onStartUp = null)
    {
        // The scene has to be registered before the overlay is spawned, because the overlay loads
        // it by name on its own.
        Scenes.Register(
            SceneNames.Init,
            () =>
            {
                onStartUp?.Invoke();
                return new Node().Holding(Kit.Backdrop());
            }
        );
        var overlay = Scenes.Root.Spawn(OverlayView.Build());
        game.Step(2);
        return overlay;
    }

    [Fact]
    public void AToastLastsFromItsOwnStartAndLeavesNothingBehind() =>
        Scenario.Run(game =>
        {
            var overlay = Overlay(game);
            var (large, little) = (overlay.toastTM.Node, overlay.toastLittleTM.Node);
            // The second toast starts 1 second after the first. At 3.5 seconds the first one's 3
            // seconds are over, yet the toast still shows, because the second runs until 4; at 4.5
            // it is gone.
            overlay.ToastMsg("Disconnected!", 3);
            game.Run(1);
            overlay.ToastMsg("دعوت‌نامه ارسال شد", 3);
            game.Run(2.5);
            game.Screenshot("toast");
            Assert.Equal("دعوت‌نامه ارسال شد", overlay.toasttext.Source);
            Assert.True(large.Active && Stage.Root.Contains(large.WorldCentre));

            game.Run(1);
            Assert.False(large.Active);

            // The first key is a phrase, which shows in Persian.
            overlay.ToastMsg("Disconnected!", 3);
            Assert.Equal(Localize.Get("Disconnected!"), overlay.toasttext.Source);
            game.Run(1);
            // The little toast has its own node and its own time, so both can show at once. It
            // starts 1 second into the large one, and by 3.5 seconds both have ended.
            overlay.ToastLittleMsg("Sara_77", 2);
            game.Run(1);
            Assert.True(little.Active);
            game.Run(1.5);
            Assert.False(large.Active || little.Active);
        });

    [Fact]
    public void TheBannerFollowsADropAndTheReconnectButNotTheFirstConnect() =>
        Scenario.Run(game =>
        {
            var overlay = Overlay(game);
            var banner = overlay.connectionDialogue;

            // Connecting for the first time is no news to the player: the state is kept, but the
            // banner stays hidden.
            overlay.setState(ClientEventType.Connected);
            overlay.setState(ClientEventType.SessionStarted);
            game.Run(1);
            Assert.Equal((false, OverlayCanvas.ConnectionState.Connected), (banner.Active, overlay.lastState));

            overlay.setState(ClientEventType.Disconnected);
            game.Run(0.2);
            // A failed retry arrives while the banner may still be sliding in. The two events come
            // in one frame, and the later one decides the words without sending the banner away.
            overlay.setState(ClientEventType.Connecting);
            overlay.setState(ClientEventType.Disconnected);
            game.Run(1);
            game.Screenshot("banner");
            Assert.True(banner.Active && Stage.Root.Contains(banner.WorldCentre));
            Assert.Equal(Localize.Get("Disconnected!"), overlay.connectionDialogueText.Source);

            // The words change within the call, so no frame is needed before reading them.
            // Connected leaves its text up for a moment, and the banner is gone 1 second later.
            overlay.setState(ClientEventType.Connecting);
            Assert.Equal(Localize.Get("trying to reconnect"), overlay.connectionDialogueText.Source);
            overlay.setState(ClientEventType.Connected);
            Assert.Equal(Localize.Get("Connection connected"), overlay.connectionDialogueText.Source);
            game.Run(1);
            Assert.Equal((false, OverlayCanvas.ConnectionState.Connected), (banner.Active, overlay.lastState));

            // A reconnect without a drop before it changes the words of a banner that nobody sees.
            overlay.setState(ClientEventType.Connecting);
            overlay.setState(ClientEventType.Connected);
            game.Run(1);
            Assert.False(banner.Active);
        });

    [Fact]
    public void AMessageBoxIgnoresTapsAsItSlidesInAndClosesOnceByTapOrTime() =>
        Scenario.Run(game =>
        {
            var overlay = Overlay(game);
            var box = overlay.messageDialogue;
            var button = box.buttons[0];

            OverlayCanvas.showMessageBox("جایزه‌ات به صندوق رسید");
            // One frame in, the box has only begun to slide, so this tap must not count. The box
            // is still there 5 seconds later, which also shows that without a timeOut it does not
            // close by itself.
            game.Step();
            game.ClickAt(button.WorldCentre);
            game.Run(5);
            game.Screenshot("message-box");
            Assert.True(box.Node.Active);

            game.Click(button);
            game.Run(1);
            Assert.False(box.Node.Active);

            OverlayCanvas.showMessageBox("دو ثانیه", timeOut: 2);
            // At 2.15 seconds the box is still active although its time-out is 2, and at 2.95 it
            // is not: the slides add to the time it stays on screen.
            game.Run(0.35 + 1.8);
            Assert.Equal("دو ثانیه", box.texts[0].Source);
            Assert.True(box.Node.Active);
            game.Run(0.8);
            Assert.False(box.Node.Active);
        });

    [Fact]
    public void TheLoadingPageTakesEveryClickAndShowsAboveTheScene() =>
        Scenario.Run(game =>
        {
            var clicks = 0;
            Overlay(game);
            // The touch area belongs to the scene, so a click counted here means that the overlay
            // let it through.
            game.Show(Kit.TouchArea(() => clicks++));
            OverlayCanvas.setLoading(true);
            game.Run(1);
            game.Screenshot("loading");
            game.ClickAt(Vector2.Zero);
            Assert.Equal(0, clicks);

            OverlayCanvas.setLoading(false);
            game.Step();
            game.ClickAt(Vector2.Zero);
            Assert.Equal(1, clicks);
        });

    [Fact]
    public void OnlyAResumeAfterMoreThanThreeHoursAwayRunsTheStartUpAgain() =>
        Scenario.Run(game =>
        {
            var startUps = 0;

            // The window opens behind another one: its first focus follows no pause.
            Stage.SetFocus(false);
            Overlay(game, () => startUps++);
            Stage.SetFocus(true);
            game.Step(2);
            Assert.Equal(1, startUps);

            // The count carries over from row to row: 2:59:00 away leaves it at 1, and 3:00:01
            // raises it to 2. The clock moves only while the focus is lost, as that is the span
            // being measured.
            foreach (var (away, expected) in ((TimeSpan, int)[])[(new(2, 59, 0), 1), (new(3, 0, 1), 2)])
            {
                Stage.SetFocus(false);
                game.Clock.Advance(away);
                Stage.SetFocus(true);
                game.Step(2);
                Assert.Equal(expected, startUps);
            }
        });
}
