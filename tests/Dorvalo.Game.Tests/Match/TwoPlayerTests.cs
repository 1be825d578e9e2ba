/*
 * Runs two clients on one clock against one server, the second through a link that is cut in
 * mid-match, and checks that both saw the same boards and winner. Follow records each turn as the
 * games step, and Winner is read after PlayToEnd. The comparison waits until both games are over.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Chat;
using Dorvalo.Game.Ui.Overlay;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Game.Tests.Match;

public class TwoPlayerTests
{
    const string Hello = "سلام!";

    [Fact]
    public void TwoPlayersMeetChatAndAgreeOnTheBoardAndTheWinnerThroughACutLink()
    {
        var clock = Scenario.NewClock();
        using var server = new StandIn(clock);
        var url = server.Url;

        // Shared by both games: the engine's cells at the start of each turn, by player and turn, and the winners.
        ConcurrentDictionary<(int, int), string> boards = [];
        ConcurrentDictionary<int, string> winners = [];
        // Starts at the largest int, so the check for turns after the cut fails if the cut never
        // came.
        var turnOfTheCut = new StrongBox<int>(int.MaxValue);

        Scenario.RunTogether(
            clock,
            game =>
            {
                game.BecomeAPlayer(url);
                Follow(game, 0);
                game.JoinTable("کلاسیک");
                game.Run(2);
                game.Click(game.Controller.gameSceneManager.chatBtn);
                game.Run(1);
                game.Click(Stage.Root.FindAll<ChatItem>().First(item => item.chatContent == Hello).Node);
                game.PlayToEnd();
                winners[0] = Winner(game);
            },
            game =>
            {
                using var link = new Link(url);
                game.BecomeAPlayer(link.Url);
                Follow(game, 1);
                game.JoinTable("کلاسیک");
                game.RunUntil(() => game.Bubbles.Contains(Hello), what: "the other player's chat");

                game.PlayUntil(() => game.Logic.turn_id >= 6);
                turnOfTheCut.Value = game.Logic.turn_id;
                link.Cut();
                // The link is mended only after the client has noticed the cut and shown its
                // banner.
                game.RunUntil(() => OverlayCanvas.instance.connectionDialogue.Active, what: "the banner");
                game.Run(2);
                game.Screenshot("two-players-cut");
                game.Run(4);
                link.Mend();
                game.PlayToEnd();
                winners[1] = Winner(game);
            }
        );

        // A player who won gives their own display name, the other the text of the end panel.
        Assert.Equal(winners[0], winners[1]);
        // Keeps the turns that both players noted: (0, 7), (1, 7) and (0, 8) leave only turn 7.
        var shared = boards.Keys.Select(key => key.Item2).GroupBy(turn => turn).Where(turn => turn.Count() == 2);
        // Without this, equal boards from before the cut would be enough to pass.
        Assert.Contains(shared, turn => turn.Key > turnOfTheCut.Value);
        Assert.All(shared, turn => Assert.Equal(boards[(0, turn.Key)], boards[(1, turn.Key)]));

        // Notes each turn's board as the player first sees it waiting for a roll.
        void Follow(TestHost game, int player) =>
            game.Stepped += () =>
            {
                // Skips steps with no game, no waiting roll or no seated players. TryAdd then
                // keeps the first board of a turn and ignores later ones.
                if (
                    GameController.Instance?.gameLogic is { state: Rules.State.WToRoll } logic
                    && logic.SeatedPlayers.Any()
                )
                    boards.TryAdd((player, logic.turn_id), string.Join(",", game.Cells));
            };

        // The name of the winner, as each player is told it.
        static string Winner(TestHost game) => game.HasWon ? game.Me.displayName! : game.EndPanel!.endGameTxt.Text;
    }
}
