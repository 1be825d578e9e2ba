/*
 * Exercises loadFromState on an engine that is not the master, where a snapshot of the room
 * overwrites what the engine knew. Replica builds a table that has already loaded a snapshot of
 * turn 0, State writes the further snapshots, and the tests load these and compare the notices in
 * Heard and the engine's fields. Taking from Heard empties it, so a check sees just what followed
 * the previous Take. Malformed supplies ways to spoil a sound snapshot, which the engine must
 * refuse before it changes anything.
 */
namespace Dorvalo.Shared.Tests.Rules;

public class SnapshotTests
{
    /// <summary>A replica of three seats in turn 0, whose pieces stand on these cells.</summary>
    static Table Replica(params int[] cells)
    {
        var table = new Table(seats: 3, master: false);
        table.Logic.loadFromState(State(turn: 0, cells));
        // The first load writes notices of its own. Dropping them here lets the tests compare
        // whole lists of notices.
        table.Heard.Take();
        return table;
    }

    /// <summary>
    /// The position in cells serves as both id and role, so [5, 9, 0] puts seat 0 on 5, seat 1 on 9
    /// and seat 2 on 0. Windows start 100 ms apart: turn 3 runs from 300 to 300 + TurnTime. Dice,
    /// tokens and warnings are left unset for a test to fill in.
    /// </summary>
    static Logic.RoomSectionState State(int turn, int[] cells, int section = 1, int seat = 0) =>
        new()
        {
            turn_id = turn,
            section_id = section,
            current_role = seat,
            turnTime = new() { start = 100 * turn, end = 100 * turn + Table.TurnTime },
            current_state = new()
            {
                players =
                [
                    .. cells.Select(
                        (cell, id) =>
                            new Logic.Player.State
                            {
                                id = id,
                                role = id,
                                cell_idx = cell,
                            }
                    ),
                ],
            },
        };

    [Fact]
    public void A_snapshot_of_the_same_turn_moves_pieces_without_a_turn_change()
    {
        var table = Replica(5, 9, 0);
        // The snapshot names seat 2, but its turn number is the replica's own, so seat 0 keeps the
        // turn. Seat 1 alone changes cell, from 9 to 20, and its remaining warning of 1 reads back
        // as 2 used out of 3.
        var state = State(turn: 0, [5, 20, 0], section: 2, seat: 2);
        state.current_state!.players![1].remain_warning = 1;

        table.Logic.loadFromState(state);

        Assert.Equal(["loadFromState 0", "warned 1", "immediateMove 1: >20"], table.Heard.Take());
        Assert.Equal((0, 2), (table.Logic.currentRole, table[1].warnings_changes));
    }

    [Fact]
    public void A_snapshot_of_a_new_turn_starts_it_at_the_windows_start()
    {
        var table = Replica(5, 9, 0);
        // A lag left over from the old turn must not carry over: starting turn 3 sets it back to
        // 0.
        table.Logic.extra_client_time = 700;

        table.Logic.loadFromState(State(turn: 3, [5, 9, 0], section: 8, seat: 2));

        Assert.Equal(["loadFromState 3", "turn 3 of seat 2 at 300"], table.Heard.Take());
        Assert.Equal((2, 0), (table.Logic.currentRole, table.Logic.extra_client_time));
    }

    [Fact]
    public void Loading_a_snapshot_again_only_repeats_its_notices()
    {
        var table = Replica(5, 9, 0);
        var end = State(turn: 1, [5, 100, 0], section: 4);
        end.state = Logic.State.EndGame;
        end.endGameData = new() { winerRole = 1 };
        table.Logic.loadFromState(end);
        table.Heard.Take();

        // The turn and the cells already match, so no turn or move is reported, but the win is
        // announced a second time and a handler must bear that. A section that was loaded before
        // is not skipped here; a caller that wants that compares section_id first, as BotMatch
        // does.
        table.Logic.loadFromState(end);

        Assert.Equal(["won 1", "loadFromState 1"], table.Heard.Take());
    }

    [Fact]
    public void Seats_placed_one_by_one_may_swap_cells_without_losing_track_of_either()
    {
        var table = Replica(5, 9, 0);

        // Seat 0 lands on 9 while seat 1 still stands there, and then seat 1 leaves for 5. If
        // leaving a cell cleared it without checking whose piece it holds, cell 9 would forget
        // seat 0.
        table.Logic.loadFromState(State(turn: 0, [9, 5, 0], section: 2));

        Assert.Same(table[0].Piece, table.Logic.board[9].currentPiece);
        Assert.Same(table[1].Piece, table.Logic.board[5].currentPiece);

        // So the next piece to land there sends the newcomer home.
        table.Logic.loadFromState(State(turn: 1, [9, 5, 6], section: 3, seat: 2));
        table.Logic.useRoleOfTheDie(new Logic.DiceResult { sectionId = 4, die_numbers = [3, 6] });
        // Die 0 shows 3, so seat 2 goes from 6 to 9 and seat 0, found there, drops to 0.
        table.Logic.MovePiece(2, 0);
        Assert.Equal([0, 5, 9], table.Cells);
    }

    [Fact]
    public void Dice_from_a_snapshot_announce_a_playable_die_and_one_waiting_for_its_roll()
    {
        var table = Replica(5, 9, 0);
        table.Logic.useRoleOfTheDie(new Logic.DiceResult { sectionId = 2, die_numbers = [3, 4] });
        table.Logic.MovePiece(0, 0);
        table.Heard.Take();
        // The first die took seat 0 from 5 to 8, so this snapshot agrees with the board and no
        // move is reported.
        var state = State(turn: 0, [8, 9, 0], section: 3);
        state.current_state!.dice =
        [
            new() { state = Logic.Dice.State.WToRoll },
            new() { value = 4, state = Logic.Dice.State.Played },
        ];

        table.Logic.loadFromState(state);

        Assert.Equal(["loadFromState 0", "wtorole die 0"], table.Heard.Take());
        // The die that waits for its roll loses its old 3 and reads 0, while the played one keeps
        // its 4 and causes no notice.
        Assert.Equal(
            [(0, Logic.Dice.State.WToRoll), (4, Logic.Dice.State.Played)],
            table.Logic.dices.Select(die => (die.currentDieNumbers, die.state))
        );
    }

    [Fact]
    public void Tokens_listed_in_a_snapshot_are_laid_and_a_seats_count_is_the_snapshots()
    {
        var table = Replica(5, 9, 0);
        var state = State(turn: 0, [5, 9, 0], section: 2);
        // Token 6 is laid under seat 1, which already stands on 9. Laying it does not collect it:
        // it stays on the board.
        state.current_state!.tokens = [new() { id = 4, cell_idx = 30 }, new() { id = 6, cell_idx = 9 }];
        state.current_state.players![1].tokens = 3;

        table.Logic.loadFromState(state);

        Assert.Equal([4, 6], table.Logic.tokens.Keys.Order());
        Assert.Contains("Create token 6 on 9", table.Heard.Take());
        Assert.Equal(3, table[1].tokens);

        // Placed again, the pieces pick up what lies where they stand; the counts are still the snapshot's.
        table.Logic.loadFromState(State(turn: 0, [30, 9, 0], section: 3));
        Assert.Empty(table.Logic.tokens);
        Assert.Equal(
            ["Collect token 4 on 30", "Collect token 6 on 9"],
            table.Heard.Take().Where(line => line.StartsWith("Collect")).Order()
        );
        // The second snapshot leaves its seats' counts at 0, which replaces whatever collecting
        // the two tokens added.
        Assert.Equal((0, 0), (table[0].tokens, table[1].tokens));
    }

    /// <summary>
    /// An entry changes a snapshot that is otherwise sound for seats 0 to 2, so a refusal can be
    /// put down to the named fault. Seat 3 is empty at this table, so it may neither win nor be
    /// listed among the players.
    /// </summary>
    public static TheoryData<string, Action<Logic.RoomSectionState>> Malformed =>
        new()
        {
            { "no turn window", state => state.turnTime = null },
            { "no seats", state => state.current_state!.players = null },
            { "an unknown state", state => state.state = (Logic.State)9 },
            { "a turn of seat 4", state => state.current_role = 4 },
            { "an end without a result", state => state.state = Logic.State.EndGame },
            {
                "an end won by the empty seat 3",
                state => (state.state, state.endGameData) = (Logic.State.EndGame, new() { winerRole = 3 })
            },
            {
                "an end won by seat 1 together with seat 9",
                state =>
                    (state.state, state.endGameData) = (
                        Logic.State.EndGame,
                        new() { winerRole = 1, winnerRols = [1, 9] }
                    )
            },
            { "three dice", state => state.current_state!.dice = [new(), new(), new()] },
            { "a die in state 0", state => state.current_state!.dice = [new() { state = 0 }] },
            { "a token on cell 101", state => state.current_state!.tokens = [new() { id = 1, cell_idx = 101 }] },
            { "an empty seat", state => state.current_state!.players!.Add(new() { id = 3, role = 3 }) },
            { "a piece on cell -1", state => state.current_state!.players![2].cell_idx = -1 },
            { "a role of 5", state => state.current_state!.players![2].role = 5 },
            { "a role left at none", state => state.current_state!.players![2].role = Logic.NoSeat },
            { "seat 2 under the role of seat 1", state => state.current_state!.players![2].role = 1 },
        };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_snapshot_is_refused_before_it_changes_anything(
        string fault,
        Action<Logic.RoomSectionState> spoil
    )
    {
        var table = Replica(5, 9, 0);
        var before = BotMatch.Picture(table.Logic);
        // Turn, section, seat and all three cells differ from the replica's, so a check made after
        // a first assignment would leave a trace in the picture or in Heard.
        var state = State(turn: 2, [7, 8, 40], section: 5, seat: 1);
        spoil(state);

        var error = Assert.Throws<InvalidDataException>(() => table.Logic.loadFromState(state));

        Assert.StartsWith("Malformed room snapshot", error.Message);
        Assert.Equal(before, BotMatch.Picture(table.Logic));
        // Written as a condition so that a failure prints the name of the fault.
        Assert.True(table.Heard.Take() is [], fault);
    }
}
