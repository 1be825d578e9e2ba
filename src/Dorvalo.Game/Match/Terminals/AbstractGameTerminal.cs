using Dorvalo.Game.Match.Board;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;
using Qel.Client;

namespace Dorvalo.Game.Match.Terminals;

using Dorvalo.GameLogic;

/// <summary>
/// Runs one match: it stands between the board scene and the rules engine, carries the player's actions out and feeds
/// their results back. Whoever starts a match fills <see cref="terminal"/> and then calls <see cref="createMatch"/>.
/// </summary>
public abstract partial class AbstractGameTerminal
{
    /// <summary>The current terminal. A new match replaces it, and nothing clears it.</summary>
    public static AbstractGameTerminal? terminal;

    // Null until the game scene has started.
    public BoardManager? boardManager;
    public GameController? controler;
    public GameLogic? gameLogic;

    /// <summary>Null until a match has been found.</summary>
    public string? roomId;
    public int matchId;
    public MatchResult? start_msg;
    public TimeProvider? time_provider;

    public virtual void createMatch(MatchResult? jp)
    {
        Log.Info("AbstractGameTerminal::createMatch ");
        if (jp is not { done: true })
        {
            CloseWaitingScreen();
            return;
        }

        (start_msg, roomId, matchId) = (jp, jp.roomId, jp.matchId);
    }

    /// <summary>The search for a match has made progress.</summary>
    public virtual void updateState(MatchRequestResponse jp) => LogBanner();

    /// <summary>The realtime session has started again.</summary>
    public virtual void reconnect() => LogBanner();

    public virtual void roomError(Client.RoomErrorType error) => LogBanner();

    public virtual void RollTheDie() => LogBanner();

    /// <param name="cellIndex">The die to play first. The other follows at once.</param>
    public virtual void MovePiece(int cellIndex) => LogBanner();

    public virtual void LeaveRoom() => LogBanner();

    public virtual void sendReserveMsg(ReserveChatMsg.Type t, string coreOrText) => LogBanner();

    public virtual void getReserveMsg(ReserveChatMsg jp) => controler?.getReserveMsg(jp);

    public virtual void onAriveGameConfig(GameConfigResult config) { }

    public virtual void onAriveTimeSync(TimeSyncResult inp) { }

    public virtual void onAriveGameAction(GameMoveResult r)
    {
        Log.Info($"  on arivegameaction {r.role_id} {r.die_indx}");
        if (gameLogic == null)
            return;

        if (r.befor_action_state != null)
            gameLogic.loadFromState(r.befor_action_state);
        PlayBothDice(r.role_id, r.die_indx);
        if (r.after_action_state != null)
            gameLogic.loadFromState(r.after_action_state);
    }

    public virtual void onAriveKickAction(GameKickResult r)
    {
        Log.Info($"  on arivegameaction {r.role_id}");
        if (gameLogic == null)
            return;

        controler?.addDebugTrigger($"onAriveGameAction {r.role_id}");
        gameLogic.kickPlayer(r.role_id);
    }

    public virtual void onAriveDiceResult(GameLogic.DiceResult? r)
    {
        Log.Info("--onAriveDiceResult--");
        gameLogic?.useRoleOfTheDie(r);
        gameLogic?.SetDiceSelectables(gameLogic.currentRole);
    }

    /// <exception cref="InvalidDataException">The result names a winner who sits on no seat.</exception>
    public virtual void onAriveEndGame(GameEndResult r)
    {
        if (gameLogic == null || r.state?.endGameData is not { } result)
            return;

        gameLogic.CheckResult(result);
        controler?.onEndGame(result);
    }

    /// <summary>The game scene has started and has handed over its controller and its board.</summary>
    public virtual void Init() { }

    public virtual void update() => gameLogic?.update();

    /// <summary>Marks, in the log, something that this kind of terminal cannot do.</summary>
    protected static void LogBanner() =>
        Log.Info("----------------------------------------------------error----------------------");

    /// <summary>Ends the free-for-all search; a co-operative waiting screen stays open.</summary>
    protected static void CloseWaitingScreen()
    {
        var menu = MenuManager.Instance;
        menu?.PopMenu(menu.MMWaiting);
    }

    /// <summary>Gives everybody in the search a card on the board.</summary>
    protected void ShowOnBoard(MatchRequestResponse search)
    {
        if (boardManager != null)
            search.users?.ForEach(boardManager.AddParticipant);
    }

    /// <summary>False when the engine took neither die.</summary>
    protected bool PlayBothDice(int seat, int firstDie) =>
        gameLogic != null && gameLogic.MovePiece(seat, firstDie) | gameLogic.MovePiece(seat, 1 - firstDie);
}
