using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Menu.Widgets;

namespace Dorvalo.Game.Tests.Match;

public class RoadTests
{
    [Fact]
    public void Tutorial() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.SignIn(server.Url);
            List<string> marked = [];
            game.PlayTutorial(step =>
            {
                game.Screenshot(step);
                // With no tutorial manager the comparison is null == true, which is false, so such
                // a step is left unmarked.
                if (TutorialManager.Instance?.gem.IsAwake == true)
                    marked.Add(step);
            });
            // The list comparison covers order and number as well, so a marker that wakes a step
            // early or goes out in mid-match fails the test.
            Assert.True(game.HasWon);
            // From the step that points at the winning cell to the end of the match.
            Assert.Equal(
                [
                    "tutorial-goal",
                    "tutorial-roll",
                    "tutorial-select",
                    "tutorial-opponent",
                    "tutorial-play",
                    "tutorial-won",
                ],
                marked
            );
        });

    /// <summary>Before the match, the step shown; once it runs, the steps before it and its turns.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 7)]
    public void LeavingTheTutorialReportsHowFarThePlayerGot(bool inTheMatch, int step) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.SignIn(server.Url);
            game.RunUntil(() => TutorialManager.Instance != null);
            // Two taps leave the tutorial at the step reported as 3. The third tap leads on to the
            // match, where the die can be clicked.
            for (var taps = inTheMatch ? 3 : 2; taps > 0; taps--)
            {
                game.Run(1);
                game.Click("TutorialTouch");
            }

            if (inTheMatch)
            {
                game.Run(1);
                game.Click("Die0");
                // The next tap has to wait until the manager has set selectOnce, and leaving waits
                // for turn 2, because the expected 7 depends on how far the match has come.
                game.PlayUntil(() => TutorialManager.Instance!.selectOnce);
                game.Run(1);
                game.Click("TutorialTouch");
                game.PlayUntil(() => game.Logic.turn_id == 2);
            }

            game.Run(1);
            game.Click("بلدم");
            game.Run(1);
            game.Click(Localize.Get("Yes"));
            game.WaitForMenu();

            // The colon after the number keeps 3 from matching a longer number such as 30.
            Assert.Contains(game.Log, line => line.Contains($"Leave_tutorial_new:{step}:"));
            Assert.Equal(1, game.Me.tutorialState);
        });

    [Fact]
    public void ANewcomerClicksFromAnEmptyFolderToTheEndOfAMatchAndComesBackAsTheSamePlayer()
    {
        // Both runs get this one object. With new options the second start would not be the same
        // player's.
        var options = new ScenarioOptions();

        // With these dice the newcomer wins the match, so that its prize flies into the counter.
        using var server = new StandIn(options.Clock, standIn => standIn with { Seed = 5 });
        var url = server.Url;

        // The player's id and gems, as the first start leaves them.
        List<string> player = [];
        Scenario.Run(
            options,
            game =>
            {
                game.SignIn(url);
                game.PlayTutorial();
                Assert.True(game.HasWon);
                game.Click("ادامه");
                game.WaitForMenu();
                // The container wakes for the flying prize and sleeps again afterwards. The
                // counter is read only after both, since during the flight it may not show the
                // final sum yet.
                game.RunUntil(() => game.Menu.gemContainer.IsAwake);
                game.Run(1.3);
                game.Screenshot("road-tutorial-prize");
                game.RunUntil(() => !game.Menu.gemContainer.IsAwake);
                var catalog = CatalogManager.GetCatalog()!;
                Assert.Equal(catalog.startingMony + catalog.tutorialPrize, game.GemsShown);
                Assert.Contains(game.Menu.menuTutorialManager.onlineContainer.Children, node => node.Name == "Hand");

                // Read after the tutorial prize has been counted and before the table is joined,
                // so the later sum covers this one match.
                var before = game.Me.gem;
                game.JoinTable("جنگل");
                game.Run(2);
                game.Click(game.Controller.gameSceneManager.chatBtn);
                game.Run(1);
                // Takes a chat item with more than one character, which passes over the
                // single-character ones.
                var phrase = Stage.Root.FindAll<ChatItem>().First(item => item.chatContent.Length > 1);
                game.Click(phrase.Node);
                game.Run(0.3);
                game.Screenshot("road-chat");
                Assert.Contains(phrase.chatContent, game.Bubbles);

                game.PlayToEnd();
                Assert.True(game.HasWon);
                game.Run(4);
                game.Screenshot("road-end");
                game.Click("ادامه");
                game.WaitForMenu();
                game.RunUntil(() => game.Menu.gemContainer.IsAwake);
                game.Run(1.3);
                game.Screenshot("road-fly-in");

                // The won match must leave the player 125 gems up: 1000 before it would become
                // 1000 - 50 + 175 = 1125.
                var gems = before - 50 + 175;
                // Kept as text, id first and gems second. The checks after this run use the same
                // order.
                player.AddRange(game.Me.id!, $"{gems}");
                game.Run(4);
                Assert.Equal(gems, game.Me.gem);
                Assert.All(Stage.Root.FindAll<CurrencyItem>(), item => Assert.Equal($"{gems}", item.currencyTxt.Text));
            }
        );

        // The second start uses the same options and url but no sign-in or tutorial steps.
        // Reaching the menu with the same id and gems shows that the player was remembered.
        Scenario.Run(
            options,
            game =>
            {
                // The welcome notice is shown once, so nothing stands between the start and the menu.
                game.Launch(url);
                game.WaitForMenu();
                Assert.Null(TutorialManager.Instance);
                Assert.Equal(0, Dialog.StackCount);
                Assert.Equal(player, [game.Me.id!, $"{game.GemsShown}"]);
            }
        );
        // Asks the server itself for the balance, so that the client's counter and the server's
        // record are both held to the sum from the first run.
        Assert.Equal(player[1], $"{server.Server.Run(world => world.Players[player[0]].gem)}");
    }

    [Fact]
    public void APlayerWhoLeavesTheGameDuringAMatchFindsItAgainOnTheNextStart()
    {
        var options = new ScenarioOptions();
        using var server = new StandIn(options.Clock);
        var url = server.Url;
        List<string> rooms = [];
        // This run ends in mid-match, at turn 4 or later, without leaving the table. The server
        // lives on outside it, and so does the room.
        Scenario.Run(
            options,
            game =>
            {
                game.BecomeAPlayer(url);
                game.JoinTable("جنگل");
                game.PlayUntil(() => game.Logic.turn_id >= 4);
                rooms.Add(AbstractGameTerminal.terminal!.roomId!);
            }
        );

        Scenario.Run(
            options,
            game =>
            {
                game.SignIn(url);
                // No table is joined here: the board has to come up from the sign-in alone.
                game.WaitForBoard();
                Assert.Equal(rooms[0], AbstractGameTerminal.terminal!.roomId);
                // The same room at turn 4 or later means that the old match was resumed. Playing
                // it to the end then shows that the resumed board still takes moves.
                Assert.True(game.Logic.turn_id >= 4);
                game.PlayToEnd();
            }
        );
    }
}
