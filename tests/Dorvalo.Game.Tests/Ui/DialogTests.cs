/*
 * Drives dialogs through simulated clicks, checking that they block the scene behind them, run a
 * button's action once and leave Dialog.StackCount right when they close or their scene is
 * replaced.
 */
namespace Dorvalo.Game.Tests.Ui;

public class DialogTests
{
    [Fact]
    public void AQuestionBlocksWhatIsBehindItAndIsAnsweredOnce() =>
        Scenario.Run(game =>
        {
            var (yes, behind) = (0, 0);
            game.Show(Kit.Backdrop().Holding(Kit.TouchArea(() => behind++)));
            var dialog = Dialog.OpenDefaultYesNo("می‌خواهی از بازی خارج شوی؟", () => yes++);
            game.Run(0.5);
            game.Screenshot("dialog");
            var buttons = dialog.Node.FindAll<DialogButtonBehaviour>().Select(button => button.Node).ToList();
            Assert.True(buttons[0].WorldCentre.X < buttons[1].WorldCentre.X);

            game.ClickAt(new(0, 900));
            game.Click(Localize.Get("Yes"));
            // A second click, made before waiting for the dialog to go, must neither count as
            // another yes nor reach the touch area behind.
            game.ClickAt(buttons[1].WorldCentre);
            game.RunUntil(() => dialog.IsDestroyed);

            Assert.Equal((1, 0, 0), (yes, behind, Dialog.StackCount));
        });

    [Fact]
    public void ALongNoticeKeepsItsButtonsInReachAndGoesWithItsScene() =>
        Scenario.Run(game =>
        {
            var clicked = false;
            Dialog.Open(
                Dialog.GetButtonElement("یک", () => clicked = true, spriteInd: 99, autoClose: false),
                Dialog.GetTitleElement("خبر تازه"),
                new DialogElement(),
                Dialog.GetTextElement(string.Concat(Enumerable.Repeat("متن بسیار بلند ", 200))),
                Dialog.GetButtonElement("دو", null, spriteInd: 2),
                Dialog.GetButtonElement("سه", null, spriteInd: 3)
            );
            game.Click("یک");
            game.Run(1);
            game.Screenshot("dialog-long");
            Assert.Equal((true, 1), (clicked, Dialog.StackCount));

            Scenes.Register("next", () => new Node());
            Scenes.Load("next");
            // The stack is expected to be empty one step after the load, though no button closed
            // the dialog.
            game.Step();
            Assert.Equal(0, Dialog.StackCount);
        });
}
