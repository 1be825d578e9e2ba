using Dorvalo.Game.Match;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Tests.Menu;
using Dorvalo.Playing;

namespace Dorvalo.Game.Tests.Support;

public enum Ending
{
    /// <summary>The win or the lose panel is on the screen.</summary>
    Result,

    /// <summary>The menu is back, with no search under way.</summary>
    Menu,
}

/// <summary>Plays online matches through bad weather, and answers every message box as a patient player would.</summary>
public static class Weathering
{
    const double LongestMatch = 3600;

    /// <summary>How long the menu must stay settled before the match counts as given up.</summary>
    const double SettledMenu = 5;

    extension(TestHost game)
    {
        /// <summary>Plays the match that was asked for until it ends one way or the other. The weather goes on.</summary>
        /// <param name="certain">Troubles that this match is to have, besides those that the weather picks.</param>
        /// <param name="dialogs">Collects the text of each message box that was closed.</param>
        public Ending PlayAsked(Weather weather, List<string> dialogs, params Trouble[] certain)
        {
            weather.Forecast(Frame.Time, certain);
            return game.PlayOn(dialogs);
        }

        /// <summary>Asks for a match at the table with this title.</summary>
        public void AskAtTable(string title) => game.Click(game.OpenTable(title));

        /// <summary>Clicks the event on the main panel. False when no event can be played now.</summary>
        public bool AskForEvent()
        {
            game.BackToMainPanel();
            var button = game.Menu.eventsManager.eventData.eventButton;
            if (!button.Interactable || !game.CanClick(button))
                return false;

            game.Click(button);
            return true;
        }

        /// <summary>Invites these friends to a private room, waits for them to join and starts the match.</summary>
        public void HostPrivateRoom(params string[] friends)
        {
            game.BackToMainPanel();
            game.OpenFriends();
            game.InviteFriends(friends);
            game.RunUntil(() => game.Lobby.startButton.Interactable);
            game.Click("شروع بازی");
        }

        void BackToMainPanel()
        {
            var menu = game.Menu;
            for (var tries = 0; menu.stack.Peek() != menu.main && tries < 5; tries++)
                game.Back();

            // A third win brings a prize that waits to be taken.
            if (menu.proCelebration.Active)
                game.Click(menu.celebrationManager.button);
        }

        /// <summary>Shows the list of tables, scrolled to where this one can be clicked.</summary>
        Node OpenTable(string title)
        {
            var menu = game.Menu;
            if (menu.stack.Peek() != menu.MMTables)
            {
                // A third win brings a prize that waits to be taken.
                if (menu.proCelebration.Active)
                    game.Click(menu.celebrationManager.button);
                game.Click("بازی آنلاین");
            }
            game.RunUntil(() => menu.stack.Peek() == menu.MMTables);
            game.Run(1);
            var button = Stage.Root.FindAll<TableItem>().First(item => item.roomData.title == title).button;
            foreach (var notches in (float[])[-30, 60])
                if (!game.CanClick(button))
                {
                    game.TurnWheel(menu.MMTables, notches);
                    game.Run(1);
                }
            return button;
        }

        Ending PlayOn(List<string> dialogs)
        {
            double? settled = null;
            for (var end = Frame.Time + LongestMatch; ; game.Step())
            {
                Assert.True(Frame.Time < end, $"The match is still on. On screen: {string.Join(" | ", game.Texts)}");
                if (GameController.Instance?.gameLogic?.myPlayer != null && game.EndPanel != null)
                    return Ending.Result;

                settled = game.IsInSettledMenu ? settled ?? Frame.Time : null;
                if (Frame.Time - settled > SettledMenu)
                    return Ending.Menu;

                if (
                    Stage.Root.FindAll<DialogButtonBehaviour>().LastOrDefault(button => game.CanClick(button.Node)) is
                    { } button
                )
                {
                    dialogs.Add(
                        string.Join(
                            " / ",
                            button.Node.FindAbove<Dialog>()!.Node.FindAll<TextWidget>().Select(text => text.Text)
                        )
                    );
                    game.Click(button.Node);
                }
                else if (
                    GameController.Instance?.gameLogic?.myPlayer != null
                    && game.WaitingDie is { } die
                    && game.CanClick(die)
                )
                    game.ClickAt(die.Node.WorldCentre);
            }
        }

        /// <summary>In the menu, with no search, no loading page and no message box.</summary>
        bool IsInSettledMenu => Sight.IsInSettledMenu;
    }
}
