/*
 * Gives the friends and lobby tests a common start and a vocabulary of steps. Play runs a script
 * inside a scenario with an open menu and a chosen balance, and the extension members on TestHost
 * then search, pick rows, invite, answer dialogs and go back. The steps act on what is on screen
 * at that moment, so most of them wait or run the game on before handing control back.
 */
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Lobby;

namespace Dorvalo.Game.Tests.Menu;

/// <summary>The steps that the tests of the friends panel and the lobby share.</summary>
static class FriendsScreens
{
    /// <summary>
    /// The balance is set while the menu opens, before the script starts; the server lives until
    /// the script returns.
    /// </summary>
    public static void Play(Action<TestHost, StandIn> script, long gems = 1000) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => player.gem = gems);
            script(game, server);
        });

    public static List<string> Names<T>()
        where T : ProfileRow => [.. Stage.Root.FindAll<T>().Select(row => row.username.Text)];

    extension(TestHost game)
    {
        public PWFManager Panel => game.Menu.pwfManager;

        public FriendlyMatchMaking Lobby => game.Menu.friendlyMM;

        public Node Top => game.Menu.stack.Peek();

        public void OpenFriends()
        {
            // What the server has just pushed decides which tab opens.
            game.Step(5);
            game.Click("بازی با دوستان");
            game.Run(1);
        }

        public void Find(string name)
        {
            // Opens the search box just when it is not on top already, so searches can follow one
            // another. Ctrl+A then makes the new name replace the old one.
            if (game.Top != game.Panel.searchBox.Node)
                game.Click("افزودن دوست");
            game.Click(game.Panel.searchField);
            game.Press(Key.A, KeyModifiers.Control);
            game.Type(name);
            game.Click("Search");
            game.Step(5);
        }

        /// <summary>Clicks the control with this label in the player's row.</summary>
        public void ClickRow(string name, string label)
        {
            // Waits for the row first, then looks the control up afresh for the click. The name
            // must match exactly, including its case.
            game.RunUntil(() => Control() != null, what: $"'{label}' beside {name}");
            game.Click(Control()!);
            game.Step(5);

            Node? Control() =>
                Stage
                    .Root.FindAll<ProfileRow>()
                    .Where(row => row.username.Text == name)
                    .SelectMany(row => row.Node.FindAll<TextWidget>())
                    .LastOrDefault(text => text.Source == label);
        }

        public void InviteFriends(params string[] names)
        {
            foreach (var name in names)
                game.ClickRow(name, "انتخاب");
            game.Click("ارسال دعوت");
            game.RunUntil(() => game.Top == game.Lobby.Node);
            game.Run(1);
        }

        /// <summary>Waits for a dialog with the text, presses its button and waits until it has gone.</summary>
        public void Confirm(string text, string button = "OK")
        {
            game.RunUntil(() => Dialog.StackCount > 0 && game.Shows(text), what: text);
            // Held before the click, so the wait below is for this very dialog to be destroyed,
            // not for the stack to become empty.
            var dialog = Stage.Root.FindAll<Dialog>().Last();
            game.Click(Localize.Get(button));
            game.RunUntil(() => dialog.IsDestroyed);
        }

        public void Back()
        {
            game.Press(Key.Escape);
            game.Run(1);
        }

        public void Picture(string name)
        {
            game.Run(1.2);
            game.Screenshot(name);
        }
    }
}
