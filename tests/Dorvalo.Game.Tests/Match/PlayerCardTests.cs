/*
 * Switches an opponent's card between its on-turn and off-turn looks and checks when the token
 * counter is dimmed with it.
 */
using Dorvalo.Game.Match.Cards;

namespace Dorvalo.Game.Tests.Match;

public class PlayerCardTests
{
    /// <summary>An opponent who holds tokens has the counter dimmed with the rest of the card while others move.</summary>
    [Fact]
    public void AnOpponentsTokenCounterIsDimmedOffTurnOnceItHoldsTokens() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("جنگل");
            var board = game.Controller.boardManager;
            var opponent = board.playersInfo.Values.First(card => !card.data.isCurrentUser);
            var seat = opponent.data.role;
            // The first half depends on an empty counter, which must stay undimmed even off turn.
            Assert.Equal(0, board.playersToken[seat]);

            opponent.SetInfoActive(false);
            Assert.False(opponent.DimtokenCardOpp.Active);

            // The count is changed directly on the board, so SetInfoActive is called again to make
            // the card read it.
            board.playersToken[seat] = 2;
            opponent.SetInfoActive(false);
            Assert.True(opponent.DimtokenCardOpp.Active);
            opponent.SetInfoActive(true);
            Assert.False(opponent.DimtokenCardOpp.Active);
        });
}
