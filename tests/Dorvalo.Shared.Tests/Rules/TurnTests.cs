/*
 * Checks how turns begin, run out and end, on the master that decides them and on a replica that
 * may only ask. The tests set the clock through UpdateAt, or play a turn with Roll, Play and
 * FinishTurn in that order, and then read the engine's state and the notices in Heard. A timeout
 * takes two updates on the master: one to warn the seat, a later one to open the next turn. Asked
 * stands in for the connection and records what a replica requests.
 */
namespace Dorvalo.Shared.Tests.Rules;

public class TurnTests
{
    [Fact]
    public void Before_the_first_turn_nobody_holds_one()
    {
        // Neither a first turn nor a snapshot has been set, so the turn and the seat are both
        // still -1.
        var logic = new Logic(new(), Table.TurnTime, 2);
        Assert.Equal((-1, -1, Logic.State.WToRoll), (logic.turn_id, logic.currentRole, logic.state));
    }

    [Fact]
    public void A_silent_seat_is_warned_once_a_window_and_removed_at_the_third()
    {
        var table = new Table(seats: 3);
        var windowEnd = Table.TurnTime;
        for (var warning = 1; warning <= 3; warning++)
        {
            // One millisecond past the window is enough for the warning, but the turn stays with
            // seat 0 until a later update.
            table.UpdateAt(windowEnd + 1);
            Assert.Equal(3 - warning, table[0].remain_warnings);
            Assert.Equal(Logic.State.WToAnimation, table.Logic.state);
            // The third warning removes seat 0, so the turn would not come back to it as the
            // checks below expect.
            if (warning == 3)
                break;

            table.UpdateAt(windowEnd + 10_000);
            // The next turn starts half a second after the window ran out.
            Assert.Equal((1, windowEnd + 500), (table.Logic.currentRole, table.Logic.turnTime.start));
            for (var other = 1; other <= 2; other++)
            {
                table.Roll(1, 1);
                table.Play();
                table.FinishTurn();
            }
            Assert.Equal(0, table.Logic.currentRole);
            // The other two turns moved the clock on, so the end of seat 0's new window is read
            // from the engine.
            windowEnd = table.Logic.turnTime.end;
        }

        Assert.False(table[0].is_alive);
        Assert.Equal(0, table.Cells[0]);
        Assert.Contains("kicked 0", table.Heard.Take());
        // Two seats are still alive, so the removal does not end the game.
        Assert.Null(table.Logic.endGameData);
    }

    [Fact]
    public void The_master_makes_one_transition_an_update_however_late_it_comes()
    {
        var table = new Table();
        // This is late enough for both the timeout and the next turn, yet the first update only
        // closes turn 0. The next one, 1 ms later, opens turn 1.
        table.UpdateAt(1_000_000);
        Assert.Equal((0, Logic.State.WToAnimation), (table.Logic.turn_id, table.Logic.state));
        table.UpdateAt(1_000_001);
        Assert.Equal((1, 1), (table.Logic.turn_id, table.Logic.currentRole));
    }

    [Fact]
    public void A_last_live_seat_gets_turn_after_turn()
    {
        var table = new Table(seats: 3);
        // Setting the flags directly leaves the game running, so the turn passes over seats 1 and
        // 2 and returns to seat 0 under a new turn number.
        table[1].is_alive = table[2].is_alive = false;
        table.Roll(2, 3);
        table.Play();
        table.FinishTurn();
        Assert.Equal((1, 0), (table.Logic.turn_id, table.Logic.currentRole));
    }

    [Fact]
    public void A_kick_that_leaves_one_team_ends_the_game_once_for_the_higher_seat()
    {
        var table = new Table(seats: 4, teams: true);
        // Seats 0 and 2 play against 1 and 3. Seat 3 still holds up its team after this kick; once
        // it goes too, seat 2 is named winner as the higher of the two left, and both are listed.
        table.Logic.kickPlayer(1);
        Assert.Null(table.Logic.endGameData);

        table.Logic.kickPlayer(3);

        var end = table.Logic.endGameData!;
        Assert.Equal((2, 0), (end.winerRole, end.winnerTeam));
        Assert.Equal([0, 2], end.winnerRols!.Order());
        Assert.Single(table.Heard.Take(), line => line.StartsWith("won"));
        // A kick after the end must keep the same result object and not work out a new winner.
        table.Logic.kickPlayer(0);
        Assert.Same(end, table.Logic.endGameData);
    }

    [Fact]
    public void Only_the_master_ends_the_game_on_the_last_cell()
    {
        var master = new Table().Place(97);
        var replica = new Table(master: false);
        replica.Logic.loadFromState(
            Link.Pass(new Dorvalo.GameMessage.GameConfigResult { data = master.Logic.getState(true) }).data!
        );
        replica.Logic.useRoleOfTheDie(
            new Logic.DiceResult { sectionId = replica.Logic.section_id + 1, die_numbers = [3, 1] }
        );
        // 97 + 3 reaches 100 on the replica too, but it stops at the animation state and waits to
        // be told of the end.
        Assert.True(replica.Logic.MovePiece(0, 0));
        Assert.Equal(100, replica.Cells[0]);
        Assert.Equal(Logic.State.WToAnimation, replica.Logic.state);
        Assert.DoesNotContain(replica.Heard.Take(), line => line.StartsWith("won"));

        master.Roll(3, 1);
        master.Logic.MovePiece(0, 0);
        Assert.Equal(Logic.State.EndGame, master.Logic.state);
        Assert.Equal(0, master.Logic.endGameData?.winerRole);
    }

    [Fact]
    public void A_replica_asks_for_news_when_its_animations_run_out_and_gives_up_only_its_own_live_turn()
    {
        var replica = new Table(master: false);
        var asked = new Asked();
        replica.Logic.fetcher = asked;
        replica.Logic.myPlayer = replica[0];
        replica.Logic.loadFromState(
            Link.Pass(new Dorvalo.GameMessage.GameConfigResult { data = new Table().Logic.getState(true) }).data!
        );

        // The lag counts on both sides of the deadline: at 1 s of lag the engine's clock must pass it by 1 s.
        replica.Logic.extra_client_time = 1_000;
        replica.UpdateAt(Table.TurnTime + 1_500);
        Assert.Empty(asked.Calls);
        // Less the 1,000 ms of lag, this is 1,001 ms past the deadline, just over the 1,000
        // needed; the update before came to 500. The number in "pass 0" is the turn, not the seat.
        replica.UpdateAt(Table.TurnTime + 2_001);
        Assert.Equal(["pass 0", "fetch"], asked.Take());

        // A turn whose moves are being shown is not given up, and nobody gives up another seat's turn.
        replica.Logic.state = Logic.State.WToAnimation;
        replica.UpdateAt(Table.TurnTime + 3_000);
        Assert.Equal(["fetch"], asked.Take());
        replica.Logic.myPlayer = replica[1];
        replica.Logic.state = Logic.State.WToRoll;
        // Another update 1 ms later asks again, so the engine does not space out its requests; a
        // fetcher that needs a pause must keep it itself.
        replica.UpdateAt(Table.TurnTime + 3_001);
        Assert.Equal(["fetch"], asked.Take());

        // The replica keeps no clock of its own and never ends a turn by itself.
        Assert.Equal((0, 0, 0), (replica.Logic.turn_id, replica.Logic.simulating_time, replica[0].warnings_changes));
    }

    sealed class Asked : GameFetcher
    {
        public List<string> Calls { get; } = [];

        public List<string> Take()
        {
            // Copied before the clearing, which would otherwise empty the list being returned.
            List<string> taken = [.. Calls];
            Calls.Clear();
            return taken;
        }

        public void fetch() => Calls.Add("fetch");

        public void passTurn(int turn_id) => Calls.Add($"pass {turn_id}");
    }
}
