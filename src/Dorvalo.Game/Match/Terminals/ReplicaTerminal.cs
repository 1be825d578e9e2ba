using Dorvalo.GameMessage;

namespace Dorvalo.Game.Match.Terminals;

using Dorvalo.GameLogic;

/// <summary>A match whose master is the game server. The engine here follows it, on the server's clock.</summary>
public abstract class ReplicaTerminal : AbstractGameTerminal, GameFetcher
{
    /// <summary>Milliseconds. A reading of the server's clock that took longer to come back measures nothing.</summary>
    const int LongestRoundTrip = 60_000;

    /// <summary>Milliseconds since 1970. Snapshot requests and give-ups share it, so each holds the other back.</summary>
    public long last_fetch_and_pass_time;

    public abstract void fetch();

    public abstract void passTurn(int turn_id);

    public override void Init()
    {
        Log.Info("GameTerminal::Init ");
        if (start_msg != null)
            create_logic();
    }

    public override void onAriveGameConfig(GameConfigResult config)
    {
        if (gameLogic != null && config.data?.section_id > gameLogic.section_id)
            gameLogic.loadFromState(config.data);
    }

    public override void onAriveTimeSync(TimeSyncResult inp)
    {
        if (time_provider is not ServerTimeProvider clock || !IsReading(inp))
            return;

        // The server is taken to have read its clock halfway through the round trip.
        clock.client_delay_from_server = inp.server_time - (DeviceTimeProvider.Now + inp.client_time) / 2;
        Log.Info($"onAriveTimeSync :::::::::::::::::::::: {clock.client_delay_from_server}");
    }

    /// <summary>
    /// Whether the answer can be a true reading: it echoes a moment of this device that has passed, not long ago, and
    /// it puts the room's clock where the engine can count it.
    /// </summary>
    protected bool IsReading(TimeSyncResult inp) =>
        gameLogic != null
        && DeviceTimeProvider.Now - inp.client_time is >= 0 and <= LongestRoundTrip
        && inp.server_time - gameLogic.room_start_time is >= 0 and <= int.MaxValue;

    /// <summary>Ties the new engine to the server. The handlers hear of every effect after the controller.</summary>
    protected void FollowServer(params IEnumerable<IGameViewHandler> handlers)
    {
        Logic.fetcher = this;
        RunOn(new ServerTimeProvider(), [Controller, .. handlers]);
    }

    protected void Send(RoomMsg action) => MatchFindingApi.Instance.sendGameAction(roomId, action);

    protected void SendMove(int firstDie) =>
        Send(new GameMoveRequest { die_indx = firstDie, role_id = Logic.currentRole });

    /// <summary>Whether a request may leave now. If so, the pause before the next one begins.</summary>
    protected bool MayAsk(long now, int pause)
    {
        if (now < last_fetch_and_pass_time + pause)
            return false;

        last_fetch_and_pass_time = now;
        return true;
    }
}
