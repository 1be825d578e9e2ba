/*
 * Follows single turns through the game logic and compares the events, cells, die states and times
 * that result. A test places pieces on a Table, rolls fixed numbers and plays dice with MovePiece,
 * whose second argument is the die. Heard records events as text, and Take returns the lines and
 * empties the record, so calling it after the roll leaves only the lines of the move for the next
 * check.
 */
namespace Dorvalo.Shared.Tests.Rules;

public class MoveTests
{
    [Fact]
    public void The_worked_example_walks_rides_and_dates_the_next_turn_from_the_last_play()
    {
        var table = new Table(Table.Map((13, 30))).Place(10);
        table.Roll(3, 5);
        table.Heard.Take();

        table.Logic.MovePiece(0, 0);
        Assert.Equal(
            [
                "stomp die 0",
                "MoveOneStep 0: 10>11",
                "MoveOneStep 0: 11>12",
                "MoveOneStep 0: 12>13",
                "jumpWithLader 0: 13>30",
                "played die 0",
            ],
            table.Heard.Take()
        );
        // One play does not end the turn while the other die still has a cell to go to.
        Assert.Equal(Logic.Dice.State.WToPlay, table.Logic.dices[1].state);

        table.Now = 2000;
        table.Logic.MovePiece(0, 1);
        Assert.Equal(
            [
                "stomp die 1",
                .. Enumerable.Range(30, 5).Select(cell => $"MoveOneStep 0: {cell}>{cell + 1}"),
                "played die 1",
            ],
            table.Heard.Take()
        );
        Assert.Equal((35, Logic.State.WToAnimation), (table.Cells[0], table.Logic.state));
        // The turn ends at the moment of the last play, but the animation time covers both moves.
        // The 3800 adds up as 300 + 3 × 300 + 800 for the move with the ladder and 300 + 5 × 300
        // for the other.
        Assert.Equal((2000, 2000 + 3800), (table.Logic.turnTime.end, table.Logic.turnTime.picesAnimationTime));
    }

    /// <summary>
    /// Each row holds the starting cell, the roll and the state expected of each die: 97 + 3 is 100
    /// and can be played, 97 + 4 is 101 and cannot.
    /// </summary>
    public static TheoryData<int, int[], Logic.Dice.State[]> Rolls =>
        new()
        {
            // The exact roll is needed for the last cell.
            { 97, [3, 4], [Logic.Dice.State.WToPlay, Logic.Dice.State.UnPlayable] },
            { 0, [1, 6], [Logic.Dice.State.WToPlay, Logic.Dice.State.WToPlay] },
            { 99, [2, 3], [Logic.Dice.State.UnPlayable, Logic.Dice.State.UnPlayable] },
        };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_die_is_playable_when_it_leads_to_a_cell_of_the_board(int from, int[] roll, Logic.Dice.State[] states)
    {
        var table = new Table().Place(from);
        // The states returned with the roll and those on the logic's own dice must agree.
        Assert.Equal(states, table.Roll(roll).die_state);
        Assert.Equal(states, table.Logic.dices.Select(die => die.state));
    }

    [Fact]
    public void A_roll_that_cannot_be_played_ends_the_turn_one_to_two_seconds_on()
    {
        var table = new Table().Place(99);
        table.UpdateAt(4000);
        table.Heard.Take();

        var roll = table.Roll(2, 3);

        // With no die to play, the logic goes straight on to the animation instead of waiting for
        // a move.
        Assert.Equal(Logic.State.WToAnimation, table.Logic.state);
        // The roll shows a second after the tap, and then stays a second.
        Assert.Equal((roll.time, 4000 + 2000), (5000L, table.Logic.turnTime.picesAnimationTime));
        Assert.Equal(["rolled 2 3"], table.Heard.Take());

        table.FinishTurn();
        Assert.Equal(1, table.Logic.currentRole);
    }

    [Fact]
    public void Playing_one_die_can_give_the_other_a_target_or_take_it_away()
    {
        var gains = new Table(Table.Map((97, 50))).Place(95);
        // The 6 is out of reach at first, since 95 + 6 is 101. The 2 leads to 97 and down to 50,
        // from where the 6 can be played to 56, and the change is announced.
        gains.Roll(2, 6);
        gains.Heard.Take();
        Assert.True(gains.Logic.MovePiece(0, 0));
        Assert.Contains("wtoplay die 1", gains.Heard.Take());
        Assert.True(gains.Logic.MovePiece(0, 1));
        Assert.Equal(56, gains.Cells[0]);

        var loses = new Table(Table.Map((92, 99))).Place(90);
        // The 5 can be played from 90, but the 2 leads to 92 and up to 99, where 5 is too much. No
        // die is left, so the turn is over after one play.
        loses.Roll(2, 5);
        loses.Heard.Take();
        Assert.True(loses.Logic.MovePiece(0, 0));
        Assert.DoesNotContain("wtoplay die 1", loses.Heard.Take());
        Assert.Equal(Logic.Dice.State.UnPlayable, loses.Logic.dices[1].state);
        Assert.Equal(Logic.State.WToAnimation, loses.Logic.state);
    }

    [Fact]
    public void A_piece_hits_whoever_stands_where_it_lands_also_at_the_end_of_a_ladder()
    {
        var table = new Table(Table.Map((13, 30)), seats: 3).Place(10, 1, 30);
        table.Roll(3, 1);
        table.Heard.Take();
        var deadline = table.Logic.turnTime.picesAnimationTime;

        table.Logic.MovePiece(0, 0);

        Assert.Equal(["jumpWithLader 0: 13>30", "takeHit 2: 30>0", "played die 0"], table.Heard.Take().TakeLast(3));
        // Time is added for the move itself, three steps at 300 each among it, for the ladder and
        // for the hit.
        Assert.Equal(deadline + 300 + 900 + 800 + 792, table.Logic.turnTime.picesAnimationTime);
        // A piece that is hit goes back to 0, which counts as its base.
        Assert.Equal([30, 1, 0], table.Cells);
        Assert.True(table.Logic.IsAllInBase(2));

        // From home a 1 reaches cell 1, and the piece there goes home.
        table.Logic.MovePiece(0, 1);
        // Seat 0 goes on from 30, where the ladder left it, and the piece on cell 1 is not
        // touched.
        Assert.Equal([31, 1, 0], table.Cells);
    }

    [Fact]
    public void A_snakes_head_is_announced_when_walked_over_or_landed_on()
    {
        var table = new Table(Table.Map((12, 3), (14, 2))).Place(10);
        table.Roll(4, 1);
        table.Heard.Take();

        table.Logic.MovePiece(0, 0);

        // Walking over the head on 12 announces it without a ride; stopping on the one on 14
        // announces it and then rides.
        Assert.Equal(
            [
                "stomp die 0",
                "MoveOneStep 0: 10>11",
                "MoveOneStep 0: 11>12",
                "playerClose 12",
                "MoveOneStep 0: 12>13",
                "MoveOneStep 0: 13>14",
                "playerClose 14",
                "jumpWithSnake 0: 14>2",
            ],
            table.Heard.Take().Take(8)
        );
        Assert.Equal(2, table.Cells[0]);
    }

    [Fact]
    public void Tokens_go_to_the_piece_that_stops_on_them_whether_or_not_anybody_watches()
    {
        var table = new Table().Place(10);
        // With -1 the logic numbers the tokens itself, from 0. The piece passes 12 and stops on
        // 13, so tokens 0 and 1 are collected and token 2 stays.
        foreach (var cell in (int[])[13, 13, 12])
            table.Logic.addToken(table.Logic.generateToken(cell, -1));
        table.Roll(3, 6);
        table.Heard.Take();
        // Collecting is part of the rules and must work with no handler set.
        table.Logic.handler = null;

        table.Logic.MovePiece(0, 0);

        Assert.Equal(2, table[0].tokens);
        Assert.Equal([2], table.Logic.tokens.Keys);
        Assert.Empty(table.Logic.board[13].tokens);

        table.Logic.handler = table.Heard;
        table.Logic.addToken(table.Logic.generateToken(19, 7));
        table.Logic.MovePiece(0, 1);
        Assert.Contains("Collect token 7 on 19", table.Heard.Take());
        Assert.Equal(3, table[0].tokens);
    }

    [Fact]
    public void A_roll_out_of_sequence_changes_nothing_and_one_after_the_end_repeats_the_end()
    {
        var table = new Table();
        // A roll must carry the current section id plus one. This one repeats the current id, so
        // it is refused before any die state is filled in.
        var stale = new Logic.DiceResult { sectionId = table.Logic.section_id, die_numbers = [3, 4] };
        Assert.False(table.Logic.useRoleOfTheDie0(stale));
        Assert.Empty(stale.die_state);
        Assert.Equal(Logic.State.WToRoll, table.Logic.state);

        table.Place(97).Roll(3, 1);
        table.Play();
        Assert.Equal("won 0", table.Heard.Take().Last(line => line.StartsWith("won")));
        // The id is the right one here, but the match is won: the roll is refused, and the result
        // is announced again for whoever missed it.
        var late = new Logic.DiceResult { sectionId = table.Logic.section_id + 1, die_numbers = [1, 1] };
        Assert.False(table.Logic.useRoleOfTheDie0(late));
        Assert.Equal(["won 0"], table.Heard.Take());
    }
}
