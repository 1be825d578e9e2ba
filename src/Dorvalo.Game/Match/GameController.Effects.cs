/*
 * Turns what the engine reports into effects and appends them to the controller's queue, where
 * AdvanceQueue starts them in the order they were reported. The engine is already ahead of the
 * screen by then, so a method here mostly builds a lazy sequence that runs later. A turn change is
 * queued like any other effect, and one that arrives too late first throws the backlog away and
 * snaps the pieces to the engine's cells.
 */
using PieceEvent = Dorvalo.GameLogic.GameLogic.Piece.Event;
using TeleporterEvent = Dorvalo.GameLogic.GameLogic.Teleporter.Event;
using TokenEvent = Dorvalo.GameLogic.TokenItem.Event;

namespace Dorvalo.Game.Match;

using Dorvalo.GameLogic;

// Which animation stands for which of the engine's events.
public sealed partial class GameController
{
    /// <summary>Milliseconds by which a turn may arrive late and still wait for the effects before it.</summary>
    const int StaleTurn = 2000;

    const float SnapSeconds = 0.1f;
    const float LadderSeconds = 0.4f;
    const float SetbackSeconds = 0.5f;
    const float TokenHintSeconds = 3;

    /// <summary>The turn whose start was shown last.</summary>
    public int boardGameTunId;

    /// <summary>The hint about tokens has been given.</summary>
    bool toastToken;

    /// <summary>
    /// A turn is stale only beyond the limit: an event of time 10000 still queues normally at real
    /// time 12000, while at 12001 the backlog is dropped first.
    /// </summary>
    public void changeTurn(GameLogic.ChangeTurnEvent e)
    {
        if (e.time + StaleTurn < Logic.GetRealTime())
        {
            // Clearing comes first, since it can leave pieces between cells and SyncAnimation then
            // moves them to where the engine has them. The turn's own visuals are queued after
            // both, or clearing would remove them too.
            clearAnimation();
            Log.Info("clearAnimation ..");
            SyncAnimation();
        }

        Queue(ChangeTurnVisuals(e));
    }

    public void animateMoves(int teamIndex, int dieIndex, List<GameLogic.Event>? keyTargetCells) { }

    public void addSingleAnimation(GameLogic.Event? mevent)
    {
        // An event that matches no case, null included, shows nothing.
        switch (mevent)
        {
            case TokenEvent { type: TokenEvent.Type.Create } token:
                // The hint appears at once, while the token's animation waits its turn in the
                // queue.
                ToastToken();
                Queue(boardManager.createTokenAnimation(token));
                break;
            case TokenEvent { type: TokenEvent.Type.Collect } token:
                Queue(boardManager.collectTokenAnimation(token));
                break;
            case GameLogic.ChangeDiceEvent { numberOfdie: 1 } change:
                ShowSingleDie(change.playerIndex);
                break;
            case GameLogic.Dice.Event die:
                QueueDie(die);
                break;
            case PieceEvent move:
                QueueMove(move);
                break;
            case TeleporterEvent { type: TeleporterEvent.Type.playerClose } pass:
                // Without a view for this snake the chain gives null, which Queue turns into an
                // empty action. As a side effect it waits for earlier main animations, but the
                // ones behind it do not wait for it.
                Queue(
                    boardManager.snakesDic.GetValueOrDefault(pass.teleporter.id)?.snake?.RunPlayerClose(),
                    isMain: false
                );
                break;
        }
    }

    void QueueMove(PieceEvent ev)
    {
        var view = boardManager.addPiece(ev.target);
        // Read while the event is being reported, because the animation built from it may run much
        // later.
        var end = ev.endCell.index;
        // Order matters for snakes and ladders: the two guarded cases must stand before the
        // general one, which catches those that the board has no view for.
        switch (ev)
        {
            case { type: PieceEvent.Type.MoveOneStep }:
                Queue(boardManager.MoveOneStep(ev, true));
                break;
            // A hit is shown from the cell where the piece was struck, so one without a start cell
            // matches no case and queues nothing.
            case { type: PieceEvent.Type.takeHit, startCell: { } struck }:
                Queue(boardManager.HitPlayer(view, struck.index, SetbackSeconds));
                break;
            case { type: PieceEvent.Type.jumpWithLader, teleporter: { } ladder }
                when boardManager.laddersDic.ContainsKey(ladder.id):
                Queue(boardManager.JumpWithLadder(view, end, ladder.id, LadderSeconds));
                break;
            case { type: PieceEvent.Type.jumpWithSnake, teleporter: { } snake }
                when boardManager.snakesDic.ContainsKey(snake.id):
                Queue(boardManager.BitePlayer(view, end, snake.id, snake.startCell.index, SetbackSeconds));
                break;
            case { type: PieceEvent.Type.jumpWithLader or PieceEvent.Type.jumpWithSnake, teleporter: not null }:
                // A snake or ladder that the board does not show, as a damaged map has it: the piece goes straight on.
                Queue(boardManager.MoveToCell(view, end, SnapSeconds));
                break;
            case { type: PieceEvent.Type.immediateMove }:
                Queue(boardManager.MoveToCell(view, end, SnapSeconds));
                break;
        }
    }

    IEnumerable<Wait> ChangeTurnVisuals(GameLogic.ChangeTurnEvent e)
    {
        // An iterator's body runs only when the queue reaches it, so the id changes when the turn
        // is shown and not when it is reported.
        boardGameTunId = e.currentTurnId;

        // The turn's clock starts when the player sees the turn, not when the engine began it.
        var lag = Logic.GetRealTime() - e.time;
        // A turn begun at 10000 and shown at 10800 gives 800. AdvanceQueue sets this back to 0
        // once the last main animation is running in another seat's turn.
        Logic.extra_client_time = lag;
        Log.Info($"ChangeTurnVisuals  ====  {lag}");

        boardManager.DimAllPieces();
        AudioManager.StopDieRoll();
        if (Logic.PlayerAt(e.currentRole) is { } mover)
            ShowMover(mover);

        if (e.currentRole == OwnSeat)
            boardManager.ReadyMyPlayerDiceToRoll(e.currentTurnId);
        else
            boardManager.BackDieToBase();
        boardManager.TurnOffHighlightCells();
        yield return Wait.NextFrame;
    }

    void ShowMover(GameLogic.Player mover)
    {
        boardManager.addPiece(mover.Piece).ChangeRolePieceVisual();
        boardManager.UpdatePlayerInfo(mover.role);
        if (Logic.myPlayer is not { } me || !boardManager.playersPiece.TryGetValue(me.Piece, out var own))
            return;

        own.RingOn(mover == me);
        if (mover == me)
            boardManager.ArrowHint(own, me.Piece.currentCell.index);
    }

    void ToastToken()
    {
        // The flag belongs to the controller, so the hint comes once per game scene, however many
        // tokens appear.
        if (!toastToken)
            OverlayCanvas.instance.ToastMsg("تا میتونی مهره مار جمع کن", TokenHintSeconds);
        toastToken = true;
    }
}
