/*
 * Runs a game engine whose time and dice are decided by the test: the table passes itself to the
 * engine as both time and random provider. A test sets the pieces with Place, throws chosen values
 * with Roll, spends them with Play and moves the clock with UpdateAt or FinishTurn, then looks at
 * Heard or Cells. Time stands still unless the test changes Now.
 */
namespace Dorvalo.Shared.Tests.Support;

/// <summary>An engine on a manual clock with loaded dice and a record of all that it reports.</summary>
public sealed class Table : GameLogic.TimeProvider, RandomProvider
{
    public const int TurnTime = 15_000;

    readonly Queue<int> loaded = new();

    public Table(BoardMap? map = null, int seats = 2, bool master = true, bool teams = false)
    {
        Logic = new(map ?? new(), TurnTime, diceNumbers: 2)
        {
            isMaster = master,
            timeProvider = this,
            randomProvider = this,
            handler = Heard,
        };
        // The seats are filled before the first turn is set. Teams are dealt by remainder: with a
        // TeamCount of 2, seats 0 and 2 would share team 0.
        for (var seat = 0; seat < seats; seat++)
            Logic.addPlayerToRole(seat, teams ? seat % Logic.TeamCount : Logic.NoTeam);
        Logic.SetFirstTurn();
    }

    public Logic Logic { get; }

    public Recorder Heard { get; } = new();

    public int Now { get; set; }

    public Logic.Player this[int seat] => Logic.players[seat]!;

    public int[] Cells => [.. Logic.SeatedPlayers.Select(player => player.Piece.currentCell.index)];

    /// <summary>A map of snakes, which lead down, and ladders.</summary>
    public static BoardMap Map(params (int Start, int End)[] runs) =>
        new()
        {
            items =
            [
                .. runs.Select(run => new MapItem
                {
                    itemType = run.End < run.Start ? 1 : 0,
                    start = run.Start,
                    end = run.End,
                }),
            ],
        };

    public static BoardMap Packaged(int id) => BoardMap.LoadFromString(BoardMap.LoadString(id));

    /// <summary>Puts the pieces on these cells, in seat order.</summary>
    public Table Place(params int[] cells)
    {
        // Index pairs a cell with its position, so Place(20, 60) puts seat 0 on cell 20 and seat 1
        // on cell 60.
        foreach (var (seat, cell) in cells.Index())
            this[seat].Piece.SetCell(Logic.board[cell]);
        return this;
    }

    public Logic.DiceResult Roll(params int[] values)
    {
        // Queued before the roll, so that they are there when the engine draws through getOneDie
        // or getTwoDie. Too few values make Dequeue throw, and any left over stay for the next
        // roll.
        Array.ForEach(values, loaded.Enqueue);
        var roll = Logic.RollTheDie(Now)!;
        Logic.useRoleOfTheDie(roll);
        return roll;
    }

    /// <summary>Plays the current seat's dice, this one first.</summary>
    public void Play(int first = 0)
    {
        // The first die is 0 or 1 and 1 - first is the other, so Play(1) plays die 1 and then die
        // 0.
        Logic.MovePiece(Logic.currentRole, first);
        Logic.MovePiece(Logic.currentRole, 1 - first);
    }

    public void UpdateAt(int time)
    {
        Now = time;
        Logic.update();
    }

    /// <summary>Lets the turn's animations run out.</summary>
    public void FinishTurn() => UpdateAt(Logic.turnTime.picesAnimationTime + 1);

    public long getTime() => Now;

    public long getOfsset() => 0;

    public int[] getOneDie() => [loaded.Dequeue()];

    public int[] getTwoDie() => [loaded.Dequeue(), loaded.Dequeue()];

    public int[] getRandomRange() => [1, 2, 3, 4, 5, 6];
}
