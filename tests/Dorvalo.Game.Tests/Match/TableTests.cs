/*
 * Joins each table by its title, checks the board that comes up and plays the match to its end.
 * The skin is given with the title, while dice, faces and teams are compared with the match in the
 * terminal's start message.
 */
using Dorvalo.Game.Match.Dice;
using Dorvalo.Game.Match.Terminals;
using Table = Dorvalo.Entity.Match;

namespace Dorvalo.Game.Tests.Match;

/// <summary>Each table of the stand-in's catalog brings its own board: a skin, one die or two, faces, or teams.</summary>
public class TableTests
{
    [Theory]
    [InlineData("جنگل", Table.MapSkin.Jungle)]
    [InlineData("کلاسیک", Table.MapSkin.Classic)]
    [InlineData("ساحل", Table.MapSkin.Beach)]
    [InlineData("یخبندان", Table.MapSkin.Ice)]
    [InlineData("گنج جنگل", Table.MapSkin.Jungle)]
    [InlineData("آتشفشان", Table.MapSkin.Lava)]
    [InlineData("سلطنتی", Table.MapSkin.Vip)]
    public void PlaysATableToTheEnd(string title, Table.MapSkin skin) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => (player.gem, player.win) = (100_000, 100));
            game.JoinTable(title);
            game.Run(1);
            game.Screenshot($"table-{title}");

            var (board, table) = (game.Controller.boardManager, AbstractGameTerminal.terminal!.start_msg!.match!);
            Assert.Equal(skin, board.mapSkinType);
            Assert.Equal(table.gameMode == Table.GameMode.SingleDie ? 1 : 2, board.numberOfDie);
            // The board keeps one-die and two-dice sets in separate arrays.
            PlayerDie[] dice = board.numberOfDie == 1 ? board.singleDie : board.die;
            // Six or more entries in the range mean strange numbers. Five, or no list at all, mean
            // ordinary ones.
            Assert.All(dice, die => Assert.Equal(table.dieRandomRange is { Count: > 5 }, die.hasStrangeNums));
            var teams = board.playersInfo.Values.Select(card => card.coopContainer.Active).Distinct();
            // Distinct leaves one value only if all cards agree, so a single differing card fails,
            // and so does a board without cards.
            Assert.Equal([table.teamMode == Table.TeamMode.Coop], teams);

            game.PlayToEnd();
            game.Run(2);
            Assert.DoesNotContain(board.playersInfo.Values, card => card.clockContainer.Active);
            game.Screenshot($"table-{title}-end");
        });
}
