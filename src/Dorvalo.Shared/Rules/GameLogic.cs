using GameData;

namespace Dorvalo.GameLogic;

/// <summary>
/// The rules of one match. A master decides everything itself; a replica is fed the master's rolls, moves and
/// snapshots and runs the same move rules so that its view can animate at once. An engine lives on one thread and
/// shares nothing with other engines. Its times are room time: milliseconds since the room's start.
/// </summary>
public partial class GameLogic
{
    public enum State
    {
        WToRoll = 0,
        WToMove = 1,

        /// <summary>The turn is over and the next starts at the animation deadline.</summary>
        WToAnimation = 2,
        EndGame = 3,
        WTOSERVER = 4,
    }

    public const int maxWarnings = 3;

    /// <summary>Bounds the rides of one move, so that a map with a loop cannot hang the engine.</summary>
    public const int maxIterations = 100;
    public const int SeatCount = 4;
    public const int TeamCount = 2;
    public const int DieFaces = 6;
    public const int NoSeat = -1;
    public const int NoTeam = -1;

    public TimeProvider? timeProvider;
    public EndGameData? endGameData;

    /// <summary>True from a move until the turn changes.</summary>
    public bool InAnimation;
    public bool isMaster;
    public bool is_terminal;
    public int turn_id = -1;

    /// <summary>Numbers the room's states: every step that changes the room counts it up.</summary>
    public int section_id;
    State _state;

    /// <summary>Who joined which team on being seated. The rules go by <see cref="Player.teamId"/> alone.</summary>
    public Team?[]? teams;
    public readonly Player?[] players = new Player?[SeatCount];
    public readonly Board board;
    public readonly int totalCellNumber = Board.LastCell;

    /// <summary>How many of the <see cref="dices"/> a turn rolls.</summary>
    public int diceNumbers;
    public readonly List<Dice> dices;

    /// <summary>The seat of the previous turn; a replica does not keep it.</summary>
    public int oldRole = NoSeat;
    public int currentRole = NoSeat;
    public Player? myPlayer;

    /// <summary>The seat that took the last roll.</summary>
    public int previousTurn = NoSeat;
    public readonly BoardMap boardMap;
    public readonly int pieceCount = 1;
    public int maxTurnTime;

    /// <summary>Grace between the end of a turn window and its time-out.</summary>
    public int extra_time;

    /// <summary>On the clock of the <see cref="timeProvider"/>.</summary>
    public long room_start_time;
    public TurnTimeData turnTime = new();
    public IGameViewHandler? handler;
    public GameFetcher? fetcher;
    public int simulating_time;
    public int last_now;

    /// <summary>The last turn that the local user gave up; no move is taken in it.</summary>
    public int passdTurn = -1;

    /// <summary>The last turn in which the local user asked to roll, kept by the view.</summary>
    public int roledTurn = -1;
    public RandomProvider randomProvider = new SimpleRandomProvider();
    public readonly List<DiceResult> diceres = [];
    public int generator;

    /// <summary>The tokens on the board, by id.</summary>
    public readonly Dictionary<int, TokenItem> tokens = [];

    /// <exception cref="InvalidDataException">An item of the map lies off the board.</exception>
    public GameLogic(BoardMap mapData, int maxTurnTime, int diceNumbers)
    {
        boardMap = mapData;
        board = new Board(mapData);
        this.maxTurnTime = maxTurnTime;
        this.diceNumbers = diceNumbers;
        dices = [.. Enumerable.Range(0, diceNumbers).Select(index => new Dice(this, index))];
    }

    public State state
    {
        get => _state;
        set => _state = value;
    }

    /// <summary>The players in seat order, kicked ones included.</summary>
    public IEnumerable<Player> SeatedPlayers => players.OfType<Player>();

    /// <summary>Whether a number, such as one that another peer sends, names one of the table's seats.</summary>
    public static bool IsSeat(int role) => role is >= 0 and < SeatCount;

    /// <summary>Null for an empty seat and for a number that is no seat.</summary>
    public Player? PlayerAt(int role) => IsSeat(role) ? players[role] : null;

    /// <summary>Seats a new player in place of whoever sat there.</summary>
    public Player addPlayerToRole(int role_id, int team)
    {
        if (!IsSeat(role_id))
            throw new ArgumentOutOfRangeException(nameof(role_id), role_id, "There is no such seat.");
        if (team is < NoTeam or >= TeamCount)
            throw new ArgumentOutOfRangeException(nameof(team), team, "There is no such team.");

        var player = new Player(role_id, pieceCount, this) { teamId = team };
        players[role_id]?.Piece.GoToBase();
        players[role_id] = player;
        if (team != NoTeam)
        {
            teams ??= new Team?[TeamCount];
            (teams[team] ??= new Team()).addPlayer(player);
        }

        return player;
    }

    public bool IsAllInBase(int teamIndex) =>
        PlayerAt(teamIndex) is { } player && player.pieces.All(piece => piece.currentCell.baseCell);

    internal void Emit(Event effect) => handler?.addSingleAnimation(effect);
}
