using Dorvalo.GameLogic;
using Dorvalo.GameMessage;
using GameData;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.LocalServer.Matches;

/// <summary>One match: the rules engine as master, and the seats that are told of each of its steps.</summary>
public sealed partial class Room : GameLogic.TimeProvider
{
    const int TurnMs = 15_000;

    /// <summary>For a move that was made in time but is still on its way.</summary>
    const int GraceMs = 1000;

    readonly World world;
    readonly Rules logic;
    readonly ParmCounter counter = new();
    readonly List<Seat> seats;
    readonly Action<Room, MatchOutcome> ended;

    // The engine's section that the players last heard of.
    int announced;

    internal Room(World world, Table table, IReadOnlyList<string> userIds, Action<Room, MatchOutcome> ended)
    {
        (this.world, Table, this.ended) = (world, table, ended);
        var match = table.Match;
        var map = match.boardMap ?? BoardMap.LoadFromString(BoardMap.LoadString(match.mapId));
        logic = new(map, TurnMs, diceNumbers: 2)
        {
            isMaster = true,
            timeProvider = this,
            room_start_time = world.Loop.NowMs,
            extra_time = GraceMs,
            handler = counter,
            randomProvider = match.dieRandomRange is { Count: >= Rules.DieFaces } faces
                ? new SimpleInRangeRandomProvider { random = world.Random, rr = [.. faces] }
                : new SimpleRandomProvider { random = world.Random },
        };
        seats = [.. userIds.Select(TakeSeat)];
        if (match.gameMode == Match.GameMode.SingleDie)
            logic.setAllPlayerDieNumbers(1);
        ScatterTokens(match.tokens);
        logic.SetFirstTurn();
    }

    public string Id { get; } = Guid.NewGuid().ToString("N");

    public Table Table { get; }

    public bool HasEnded { get; private set; }

    /// <summary>The master engine.</summary>
    public Rules Logic => logic;

    /// <summary>Team mates sit opposite each other, so that the teams take turns.</summary>
    public static int TeamOf(Match match, int seat) =>
        match.teamMode == Match.TeamMode.Coop ? seat % Rules.TeamCount : Rules.NoTeam;

    /// <summary>The user still takes turns here.</summary>
    public bool IsPlayedBy(string userId) => !HasEnded && SeatOf(userId) is { Player.is_alive: true };

    long GameLogic.TimeProvider.getTime() => world.Loop.NowMs;

    long GameLogic.TimeProvider.getOfsset() => 0;

    /// <summary>Takes the user's client to the board as it stands now, at the start or after a drop.</summary>
    internal void Admit(string userId) =>
        world.Sessions.Push(
            userId,
            new MatchResult
            {
                matchId = Table.Match.id ?? 0,
                match = Table.Match,
                roomId = Id,
                start_time = logic.room_start_time,
                maxTurnTime = TurnMs,
                users = seats.ToDictionary(seat => seat.Role, seat => seat.UserId),
                profiles = seats.ConvertAll(seat => world.Players.Profile(seat.UserId)),
                game_state = Snapshot(withTokens: true),
            }
        );

    internal void Tick()
    {
        if (HasEnded)
            return;

        logic.update();
        Announce();
        if (!HasEnded)
            seats[logic.currentRole].Bot?.Think();
    }

    Seat TakeSeat(string userId, int role)
    {
        var seat = new Seat(userId, logic.addPlayerToRole(role, TeamOf(Table.Match, role)));
        if (world.Bots.Contains(userId))
            seat.Bot = new(logic, role, world.Random, () => Roll(seat), die => Move(seat, die));
        return seat;
    }

    // Never on a snake's head or a ladder's foot, where the token would be hidden.
    void ScatterTokens(int count)
    {
        int[] cells =
        [
            .. Enumerable.Range(1, logic.totalCellNumber - 1).Except(logic.boardMap.items.Select(item => item.start)),
        ];
        world.Random.Shuffle(cells);
        foreach (var cell in cells.Take(count))
            logic.addToken(logic.generateToken(cell, tid: -1));
    }

    /// <summary>Tells the players what the engine did by itself: a new turn, a warning, a kick or the end.</summary>
    void Announce()
    {
        if (HasEnded)
            return;

        // Bots do not play on for nobody.
        if (logic.endGameData is null && !seats.Any(seat => seat is { Bot: null, Player.is_alive: true }))
            logic.doEndGame(logic.SeatedPlayers.Where(player => player.is_alive).MaxBy(CellOf)!.role);

        if (logic.section_id != announced)
            Broadcast(new GameConfigResult { data = Snapshot() });
        if (logic.endGameData is not null)
            End();

        static int CellOf(Rules.Player player) => player.Piece.currentCell.index;
    }

    void End()
    {
        HasEnded = true;
        Broadcast(new GameEndResult { state = Snapshot() });
        ended(this, new(Table, seats.ConvertAll(OutcomeOf)));
    }

    SeatOutcome OutcomeOf(Seat seat)
    {
        // A team mate who was kicked but still watches is shown the win with its prize, and so is paid.
        var won = !seat.HasLeft && logic.endGameData?.winnerRols?.Contains(seat.Role) == true;
        return new(
            world.Players[seat.UserId],
            Stayed: seat.Player.is_alive,
            won,
            Prize: won ? Table.Match.prize : 0,
            seat.Player.tokens,
            counter.data[seat.Role],
            seat.Rolls
        );
    }

    Rules.RoomSectionState Snapshot(bool withTokens = false)
    {
        // The engine knows seats, not people or gems, and a client shows the end from the first snapshot that has it.
        if (logic.endGameData is { prizes: null } end)
        {
            end.winerUserId = seats[end.winerRole].UserId;
            end.prizes = new long[Rules.SeatCount];
            seats.ForEach(seat => end.prizes[seat.Role] = OutcomeOf(seat).Prize);
        }

        var state = logic.getState(withTokens);
        state.turnTime = logic.turnTime.Copy();
        return state;
    }

    void Broadcast(RoomMsg message)
    {
        message.roomId = Id;
        announced = logic.section_id;
        foreach (var seat in seats.Where(seat => !seat.HasLeft))
            world.Sessions.Push(seat.UserId, message);
    }

    Seat? SeatOf(string userId) => seats.Find(seat => seat.UserId == userId && !seat.HasLeft);

    sealed record Seat(string UserId, Rules.Player Player)
    {
        public int Role => Player.role;

        public SeatBot? Bot { get; set; }

        /// <summary>Unlike a player who was only kicked, one who has left no longer watches.</summary>
        public bool HasLeft { get; set; }

        public List<int[]> Rolls { get; } = [];
    }
}
