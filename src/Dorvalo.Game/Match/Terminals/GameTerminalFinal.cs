using Dorvalo.GameMessage;
using Qel.Client;

namespace Dorvalo.Game.Match.Terminals;

/// <summary>
/// The online match. It plays the player's own moves at once, so that the board need not wait for the server, and asks
/// for the room's state whenever a deadline passes without news.
/// </summary>
public partial class GameTerminalFinal : ReplicaTerminal
{
    // Milliseconds.
    const int SlowestTimeSync = 4000;
    const int FetchPause = 2000;
    const int PassPause = 15000;

    /// <summary>The server's clock has been measured over a round trip that was quick enough to trust.</summary>
    public bool timesynced;

    /// <summary>When the last measurement was sent, in milliseconds since 1970.</summary>
    public long lastTimeTry;

    /// <summary>The turn whose move has been shown ahead of the server's result.</summary>
    int? turnPlayedAhead;

    public override void create_logic()
    {
        Controller.setTextChatAvailable(Table.chatAvailabe);
        Controller.chatAvailabe = Table.chatStickerAvailabe;
        base.create_logic();
        FollowServer(new FinalErenGemhandler { core = Logic });
        ReportStart();
    }

    public override void RollTheDie() => Send(new GameDiceRequest { time = Logic.GetTime() });

    public override void MovePiece(int cellIndex)
    {
        SendMove(cellIndex);
        if (Logic.myPlayer is { } me && PlayBothDice(me.role, cellIndex))
            turnPlayedAhead = Logic.turn_id;
    }

    public override void onAriveGameAction(GameMoveResult r)
    {
        // Replaying a move that has been shown would send the piece back and walk it again.
        var isShown =
            r.role_id == gameLogic?.myPlayer?.role && turnPlayedAhead == (r.befor_action_state?.turn_id ?? r.turnId);
        if (!isShown)
            base.onAriveGameAction(r);
        else if (r.after_action_state != null)
            Logic.loadFromState(r.after_action_state);
    }

    public override void LeaveRoom() => MatchFindingApi.Instance.sendLeaveRequest(roomId);

    public override void sendReserveMsg(ReserveChatMsg.Type t, string coreOrText) =>
        Send(new ReserveChatMsg { type = t, msgCodeOrText = coreOrText });

    public void tryTimeSync()
    {
        lastTimeTry = DeviceTimeProvider.Now;
        MatchFindingApi.Instance.sendTimeSyncRequest(roomId, lastTimeTry);
    }

    public override void onAriveTimeSync(TimeSyncResult inp)
    {
        base.onAriveTimeSync(inp);
        if (time_provider != null && IsReading(inp) && DeviceTimeProvider.Now - inp.client_time < SlowestTimeSync)
            timesynced = true;
    }

    public override void fetch()
    {
        var (before, now) = (last_fetch_and_pass_time, DeviceTimeProvider.Now);
        if (!MayAsk(now, FetchPause))
            return;

        Log.Info($"fetch {before} +15000 < {now}");
        Send(new GameConfigRequest());
    }

    public override void passTurn(int turn_id)
    {
        // On an unmeasured clock the turn may not be over at all.
        if (!timesynced)
            return;

        Logic.passdTurn = turn_id;
        if (!MayAsk(DeviceTimeProvider.Now, PassPause))
            return;

        Log.Info("passTurn");
        Send(new GamePassTurn { turn_id = turn_id });
    }

    public override void roomError(Client.RoomErrorType error)
    {
        GameController.goToMenu();
        LogBanner();
    }

    public override void update()
    {
        if (!timesynced && lastTimeTry + SlowestTimeSync < DeviceTimeProvider.Now)
            tryTimeSync();
        base.update();
        MatchFindingApi.Instance.update();
    }

    void ReportStart()
    {
        var label = $"match:{matchId}";
        AnalyticsHandler.StartGame(label);

        // Private rooms and events are not among the catalog's tables.
        if (CatalogManager.GetCatalog()?.rooms?.Find(room => room.matchId == matchId)?.match is not { } listed)
            return;

        AnalyticsHandler.SpentGems((int)listed.enterFee, AnalyticsHandler.SpentGemsChannel.match);
        AnalyticsHandler.SetResource(ResourceFlowType.Sink, (int)listed.enterFee, "StartGame", label);
    }
}
