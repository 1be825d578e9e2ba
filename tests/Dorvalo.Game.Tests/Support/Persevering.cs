using Dorvalo.Game.Match;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Startup;
using Dorvalo.Game.Ui.Dialogs;
using Dorvalo.Game.Ui.Overlay;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// Plays on whatever the game shows, as a patient person would: answers dialogs, plays online matches to their end and
/// goes back when lost. It fails when the game stops changing while nobody can do anything about it.
/// </summary>
public static class Persevering
{
    // Game time in which something must change: a turn, a dialog, a scene. Longer than the slowest search for a match.
    const double Patience = 150;

    // Game time between two actions, so that what opens can finish opening.
    const double Pause = 0.4;

    const string AnotherAccount = "تغییر حساب کاربری";
    const int TrailLength = 12;

    // What was done last, for the report of a failure. Each scenario has statics of its own.
    static readonly Queue<string> trail = new();

    static void Remember(string action)
    {
        trail.Enqueue(action);
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    extension(TestHost game)
    {
        /// <summary>Plays on until the condition holds; the game may show as many errors on the way as it likes.</summary>
        /// <param name="wander">In the menu, opens any screen and clicks about in it, rather than heading for a table.</param>
        public void PersevereUntil(Func<bool> isDone, Random random, bool wander = false)
        {
            var (state, since, acted) = (game.Situation, Frame.Time, Frame.Time);
            var pagesOpened = game.Device.Opened.Count;
            while (!isDone())
            {
                game.Step();

                // A page that the game opens comes up in the browser, in front of the game, until the player is back.
                if (game.Device.Opened.Count > pagesOpened)
                {
                    pagesOpened = game.Device.Opened.Count;
                    Remember("away in the browser");
                    Stage.SetFocus(false);
                    game.Step(Stage.StepsPerSecond);
                    Stage.SetFocus(true);
                }

                if (game.Situation is var now && now != state)
                    (state, since) = (now, Frame.Time);
                else if (Frame.Time - since > Patience)
                    throw new TimeoutException(
                        $"The game has stood still for {Patience} s in {state}.\nOn screen: {string.Join(" | ", game.Texts)}\nDone last: {string.Join(" / ", trail)}\nLog:\n{string.Join('\n', game.Log.TakeLast(30))}"
                    );

                if (Frame.Time - acted < Pause)
                    continue;

                acted = Frame.Time;
                game.ActOnce(random, idle: Frame.Time - since, wander);
            }
        }

        void Tap(Node node)
        {
            var texts = node.FindAll<TextWidget>().Select(text => text.Text).Where(text => text.Length > 0).ToList();
            Remember($"tap {(texts.Count > 0 ? string.Join(" ", texts) : node.ToString())}");
            game.ClickAt(node.WorldCentre);
        }

        void Back()
        {
            Remember("back");
            game.Press(Key.Escape);
        }

        /// <summary>What a watcher of the screen would call a change.</summary>
        string Situation
        {
            get
            {
                var match = GameController.Instance?.gameLogic;
                return string.Join(
                    '/',
                    Initializer.instance?.state.ToString() ?? "-",
                    Dialog.StackCount,
                    OverlayCanvas.instance?.loadingPage.Active,
                    MenuManager.Instance?.stack.Count,
                    GameController.Instance != null,
                    match?.turn_id,
                    match?.state,
                    match?.roledTurn,
                    GameController.Instance != null && game.EndPanel != null
                );
            }
        }

        void ActOnce(Random random, double idle, bool wander)
        {
            if (
                Stage.Root.FindAll<DialogButtonBehaviour>().Where(button => game.CanClick(button.Node)).ToList()
                is [_, ..] buttons
            )
            {
                game.Tap(buttons[random.Next(buttons.Count)].Node);
                return;
            }

            if (GameController.Instance is { gameLogic: not null })
            {
                if (game.ClickableNamed("ادامه") is { } onward)
                    game.Tap(onward);
                else if (game.DieToClick() is { } die)
                    game.Tap(die);
                return;
            }

            if (MenuManager.Instance is not { stack.Count: > 0 } menu)
                return;

            if (wander)
            {
                game.Wander(random, menu);
                return;
            }

            var table = Stage.Root.FindAll<TableItem>().Select(item => (Node)item.button).Where(game.CanClick).ToList();
            if (table.Count > 0)
                game.Tap(table[random.Next(table.Count)]);
            else if (game.ClickableNamed("بازی آنلاین") is { } play)
                game.Tap(play);
            else if (idle > 10)
                game.TryToGetOut(random);
        }

        /// <summary>
        /// Any button on the screen, and now and then back, but never out of the main panel, nor over to another
        /// account, which would leave this one for good.
        /// </summary>
        void Wander(Random random, MenuManager menu)
        {
            var buttons = Stage
                .Root.FindAll<Button>()
                .Where(button =>
                    game.CanClick(button) && !button.FindAll<TextWidget>().Any(text => text.Source == AnotherAccount)
                )
                .ToList();
            if (menu.stack.Count > 1 && (buttons.Count == 0 || random.Next(4) == 0))
                game.Back();
            else if (buttons.Count > 0)
                game.Tap(buttons[random.Next(buttons.Count)]);
        }

        /// <summary>Some panel stands in the way: back, or any of its buttons.</summary>
        void TryToGetOut(Random random)
        {
            var buttons = Stage.Root.FindAll<Button>().Where(game.CanClick).ToList();
            if (buttons.Count == 0 || random.Next(2) == 0)
                game.Back();
            else
                game.Tap(buttons[random.Next(buttons.Count)]);
        }

        Node? ClickableNamed(string label) =>
            Stage
                .Root.FindAll<Node>()
                .FirstOrDefault(node =>
                    (node.Name == label || (node as TextWidget)?.Source == label) && game.CanClick(node)
                );

        /// <summary>The die to click, when the game's own state is whole enough to ask for one.</summary>
        Node? DieToClick()
        {
            try
            {
                return game.WaitingDie is { } die && game.CanClick(die.Node) ? die.Node : null;
            }
            catch (NullReferenceException)
            {
                // A damaged message left the match without a seat for this player, which the game shows in its own way.
                return null;
            }
        }
    }
}
