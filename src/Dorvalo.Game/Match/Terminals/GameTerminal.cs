/*
 * Plays an online match by sending the player's rolls and moves to the server, while a local
 * engine follows on the server's clock. Snapshot requests and turn give-ups share one pause.
 */
using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Match.Terminals;

/// <summary>The online terminal before <see cref="GameTerminalFinal"/>, which found its match on the board itself.</summary>
public class GameTerminal : ReplicaTerminal
{
    /// <summary>Milliseconds.</summary>
    const int RequestPause = 1000;

    static long ServerNow => MainApi.CurrentUtc.ToTimeStampMilliseconds();

    public override void createMatch(MatchResult? jp)
    {
        MatchFindingApi.Instance.sendTimeSyncRequest(jp?.roomId, DeviceTimeProvider.Now);
        base.createMatch(jp);
        // Without a board the engine is left to Init, which builds it if a start record is there.
        if (boardManager != null && start_msg != null)
            create_logic();
    }

    public override void create_logic()
    {
        base.create_logic();
        FollowServer();
    }

    public override void updateState(MatchRequestResponse jp) => ShowOnBoard(jp);

    public override void RollTheDie() => Send(new GameDiceRequest());

    public override void MovePiece(int cellIndex)
    {
        // Sent first, because the message reads Logic.currentRole, which playing the move here
        // could change.
        SendMove(cellIndex);
        if (Logic.myPlayer is { } me)
            Logic.MovePiece(me.role, cellIndex);
    }

    public override void onAriveGameConfig(GameConfigResult config)
    {
        Log.Info($"--------------onAriveGameConfig--- {config.data?.turn_id}  : {config.data?.section_id}");
        base.onAriveGameConfig(config);
    }

    /// <summary>
    /// After a request at 5000, both this and passTurn send nothing before 6000, and a refused call
    /// is not queued.
    /// </summary>
    public override void fetch()
    {
        if (!MayAsk(ServerNow, RequestPause))
            return;

        Controller.addDebugTrigger("request new turn");
        Send(new GameConfigRequest());
    }

    public override void passTurn(int turn_id)
    {
        if (MayAsk(ServerNow, RequestPause))
            Send(new GamePassTurn { turn_id = turn_id });
    }
}
