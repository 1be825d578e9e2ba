using Dorvalo.GameMessage;

namespace Dorvalo.Shared.Tests.Support;

/// <summary>How one seeded match against bots is laid out.</summary>
/// <param name="IdleSeats">A bit for each seat that nobody plays, which the master then times out.</param>
/// <param name="Faces">The values a die shows, or null for 1 to 6.</param>
/// <param name="Lossy">Whether the link loses some rolls and moves, which the replica then learns of from snapshots.</param>
public sealed record MatchSetup(
    int Map,
    int Seats,
    int Dice,
    bool Teams,
    int Tokens,
    int[]? Faces,
    int IdleSeats,
    bool Smart,
    bool Lossy,
    int Seed
)
{
    public bool IsIdle(int seat) => (IdleSeats >> seat & 1) == 1;

    public override string ToString() =>
        $"map {Map}, {Seats} seats, {Dice} dice, teams {Teams}, {Tokens} tokens, faces [{string.Join(',', Faces ?? [])}], "
        + $"idle {IdleSeats:b4}, smart {Smart}, lossy {Lossy}, seed {Seed}";
}

/// <summary>
/// A master whose seats are played by bots, and a replica that hears of it only through frames: the rolls, the moves
/// with their snapshots before and after, and a snapshot whenever the master's room changed otherwise.
/// </summary>
public sealed class BotMatch : GameLogic.TimeProvider, AbstractTaskScheduler, GameFetcher
{
    const int Tick = 100;

    /// <summary>How often the replica's requests for a snapshot are answered, in ms.</summary>
    const int FetchPause = 1000;

    readonly List<AbstractTask> tasks = [];
    readonly Server server;
    readonly MatchSetup setup;
    readonly Random link;
    int sentSection;
    long lastFetch = -FetchPause;

    public BotMatch(MatchSetup setup)
    {
        this.setup = setup;
        link = new Random(~setup.Seed);
        var map = Table.Packaged(setup.Map);
        var random = new Random(setup.Seed);
        Master = new(map, Table.TurnTime, 2)
        {
            isMaster = true,
            timeProvider = this,
            randomProvider = setup.Faces is { } faces
                ? new SimpleInRangeRandomProvider { rr = faces, random = new(setup.Seed) }
                : new SimpleRandomProvider { random = new(setup.Seed) },
        };
        var handlers = new GameViewHandlerMultipeler();
        Master.handler = handlers;
        handlers.Add(server = new Server(this));
        for (var seat = 0; seat < setup.Seats; seat++)
        {
            Master.addPlayerToRole(seat, setup.Teams ? seat % Logic.TeamCount : Logic.NoTeam);
            if (setup.IsIdle(seat))
                continue;

            BotInterface bot = setup.Smart
                ? new SimpleSamartBot
                {
                    gameLogic = Master,
                    myRole = seat,
                    rnd = new(setup.Seed + seat),
                }
                : new SimpleBot
                {
                    gameLogic = Master,
                    myRole = seat,
                    rnd = new(setup.Seed + seat),
                };
            handlers.Add(new Hands(this, bot));
        }
        if (setup.Dice == 1)
            Master.setAllPlayerDieNumbers(1);
        for (var i = 0; i < setup.Tokens; i++)
            Master.addToken(Master.generateToken(random.Next(2, 100), -1));

        Master.SetFirstTurn();
        // The engine opens the first turn without a word, so the seat that holds it is told here.
        handlers.changeTurn(new Logic.ChangeTurnEvent { currentRole = 0, prvRole = Logic.NoSeat });

        Replica = new(map, Table.TurnTime, 2)
        {
            timeProvider = this,
            handler = new GameViewHandlerSimple(),
            fetcher = this,
        };
        for (var seat = 0; seat < setup.Seats; seat++)
            Replica.addPlayerToRole(seat, Logic.NoTeam);
        if (setup.Dice == 1)
            Replica.setAllPlayerDieNumbers(1);
        var first = Link.Pass(new GameConfigResult { data = Master.getState(forFirst: true) });
        Replica.loadFromState(first.data!);
        AssertSame();
    }

    public Logic Master { get; }

    public Logic Replica { get; }

    public long Now { get; private set; }

    /// <summary>The moves that the master sent, lost or not.</summary>
    public int Moves { get; private set; }

    public int Snapshots { get; private set; }

    /// <summary>
    /// Plays until the game has ended on both sides, or the master has taken this many turns. A replica that lost the
    /// last move learns of the end when it next asks for a snapshot.
    /// </summary>
    public void Play(int maxTurns)
    {
        const int MaxWaitForReplica = 60_000;
        while (Master.state != Logic.State.EndGame && Master.turn_id < maxTurns)
            Step();

        var end = Now + MaxWaitForReplica;
        while (Replica.state != Logic.State.EndGame && Now < end)
            Step();
    }

    void Step()
    {
        Now += Tick;
        while (tasks.Where(task => task.onRoomTime < Master.GetTime()).MinBy(task => task.onRoomTime) is { } due)
        {
            tasks.Remove(due);
            due.run();
        }

        Master.update();
        if (Master.section_id > sentSection)
            Deliver(new GameConfigResult { data = Master.getState(forFirst: false) });
        Replica.update();
        AssertOneOnACell(Master);
        AssertOneOnACell(Replica);
    }

    public long getTime() => Now;

    public long getOfsset() => 0;

    public void schedule(AbstractTask task) => tasks.Add(task);

    public void fetch()
    {
        if (Now < lastFetch + FetchPause)
            return;

        lastFetch = Now;
        Deliver(new GameConfigResult { data = Master.getState(forFirst: false) });
    }

    public void passTurn(int turn_id) { }

    /// <summary>What the rules depend on, in a form that two engines can be compared by.</summary>
    /// <param name="withTokens">
    /// Whether to show the tokens on the board. A replica that missed a move may never see its token go, because only
    /// the first snapshot lists them.
    /// </param>
    public static string Picture(Logic logic, bool withTokens = true)
    {
        var time = logic.turnTime;
        var end = logic.endGameData;
        return string.Join(
            '\n',
            $"turn {logic.turn_id} section {logic.section_id} {logic.state} seat {logic.currentRole}",
            $"window {time.start} {time.end} {time.picesAnimationTime} now {logic.simulating_time}",
            $"seats {string.Join(' ', logic.SeatedPlayers.Select(Seat))}",
            $"dice {string.Join(' ', logic.dices.Take(logic.diceNumbers).Select(die => $"{die.currentDieNumbers}:{die.state}"))}",
            !withTokens
                ? ""
                : $"tokens {string.Join(' ', logic.tokens.Values.OrderBy(token => token.id).Select(token => $"{token.id}@{token.currentCell.index}"))}",
            end is null
                ? "no end"
                : $"won {end.winerRole} team {end.winnerTeam} [{string.Join(',', end.winnerRols ?? [])}] at {end.endTime} tokens {string.Join(',', end.tokens ?? [])}"
        );

        static string Seat(Logic.Player player) =>
            $"{player.role}:{player.Piece.currentCell.index}/{player.remain_warnings}/{player.is_alive}/{player.tokens}/{player.teamId}";
    }

    /// <summary>Cells 1 to 100 hold one piece at most, and each knows the piece that stands on it.</summary>
    static void AssertOneOnACell(Logic logic)
    {
        var standing = logic.SeatedPlayers.Select(player => player.Piece).ToLookup(piece => piece.currentCell);
        for (var number = 1; number <= Logic.Board.LastCell; number++)
        {
            var cell = logic.board[number];
            var here = standing[cell].ToList();
            Assert.True(
                here.Count <= 1,
                $"Seats {string.Join(", ", here.Select(p => p.player.role))} share cell {number}."
            );
            Assert.Same(here.SingleOrDefault(), cell.currentPiece);
        }
    }

    void AssertSame() => Assert.Equal(Picture(Master, !setup.Lossy), Picture(Replica, !setup.Lossy));

    /// <summary>Sends the message through a frame and lets the replica take it as an online match would.</summary>
    void Deliver(RoomMsg message)
    {
        sentSection = message switch
        {
            GameDiceResult roll => roll.data!.sectionId,
            GameMoveResult move => move.after_action_state!.section_id,
            GameConfigResult config => config.data!.section_id,
            _ => sentSection,
        };
        // Counted as sent: on a lossy link every one of a short match's few moves can be lost on the way.
        if (message is GameMoveResult)
            Moves++;
        if (setup.Lossy && message is not GameConfigResult && link.Next(4) == 0)
            return;

        switch (Link.Read(Link.Frame(message)))
        {
            case GameDiceResult roll:
                Replica.useRoleOfTheDie(roll.data);
                break;
            case GameMoveResult move:
                Replica.loadFromState(move.befor_action_state!);
                Assert.True(Replica.MovePiece(move.role_id, move.die_indx));
                Replica.MovePiece(move.role_id, 1 - move.die_indx);
                // The replica worked the move out by itself; the snapshot after it only confirms.
                Assert.Equal(
                    move.after_action_state!.current_state!.players!.Select(seat => seat.cell_idx),
                    Replica.SeatedPlayers.Select(player => player.Piece.currentCell.index)
                );
                Replica.loadFromState(move.after_action_state);
                AssertSame();
                break;
            case GameConfigResult config:
                if (config.data!.section_id <= Replica.section_id)
                    break;

                Replica.loadFromState(config.data);
                Snapshots++;
                AssertSame();
                break;
        }
    }

    /// <summary>The master's side of the wire: it tells of every roll, and of the dice played in a move.</summary>
    sealed class Server(BotMatch match) : GameViewHandlerSimple
    {
        public readonly List<int> played = [];

        public override void animateDiceToValue(int teamIndex, Logic.DiceResult res) =>
            match.Deliver(new GameDiceResult { data = res });

        public override void animateMoves(int teamIndex, int dieIndex, List<Logic.Event>? keyTargetCells) =>
            played.Add(dieIndex);
    }

    /// <summary>A bot's hands that report each move with the room before and after it.</summary>
    sealed class Hands(BotMatch match, BotInterface bot) : BotConnector(bot, match)
    {
        public override void move(int idx)
        {
            var master = match.Master;
            // Written at once, because a snapshot shares its turn window with the engine.
            var before = Serilizer.ClientSerilizer.serilizerAll(
                master.getState(forFirst: false),
                typeof(Logic.RoomSectionState)
            );
            match.server.played.Clear();
            base.move(idx);
            if (match.server.played is not [var first, ..])
                return;

            match.Deliver(
                new GameMoveResult
                {
                    turnId = master.turn_id,
                    role_id = myRole,
                    die_indx = first,
                    befor_action_state = (Logic.RoomSectionState)
                        Serilizer.ClientSerilizer.deserilizerAll(before, typeof(Logic.RoomSectionState))!,
                    after_action_state = master.getState(forFirst: false),
                }
            );
        }
    }
}
