using Dorvalo.GameMessage;
using Qel.Client;

namespace Dorvalo.Game.Match.Terminals;

public sealed partial class MatchFindingApi
{
    /// <summary>Milliseconds without an acknowledgement after which the connection counts as stalled.</summary>
    const int StallTime = 4000;

    /// <summary>Further routes by exact class, which run after the terminal has had the message.</summary>
    public readonly Dictionary<Type, Action<RoomMsg>> rooms = [];

    /// <summary>The actions that the server has yet to acknowledge, oldest first.</summary>
    public readonly List<SendPackData> sendPackets = [];

    public void sendGameAction(string? roomId, RoomMsg action) =>
        sendPackets.Add(new(DeviceTimeProvider.Now, MainApi.Instance.SendRoomMessage(roomId, action)));

    public void sendTimeSyncRequest(string? roomId, long time) =>
        sendGameAction(roomId, new TimeSyncRequest { client_time = time });

    public void sendLeaveRequest(string? roomId) => MainApi.Instance.SendRoomMessage(roomId, new GameLeaveRequest());

    /// <summary>Drops a connection that has stalled, sooner than the session's own pings would find out.</summary>
    public void update()
    {
        if (MainApi.Instance.client is not { SessionState: Client.ClientEventType.SessionStarted } client)
            return;

        while (sendPackets is [{ msgId: > 0 } sent, ..] && sent.msgId <= client.LastAcknowledged)
            sendPackets.RemoveAt(0);

        var now = DeviceTimeProvider.Now;
        if (sendPackets is not [var oldest, ..] || oldest.time + StallTime >= now)
            return;

        Log.Info("---------------------------------- MainApi.Instance.ForceClose()---------------------------------");
        Log.Info($"--------------- {oldest.time} - {now} = {oldest.time - now}");
        Log.Info($"--------------- {sendPackets.Count}");
        sendPackets.Clear();
        client.ForceClose();
    }

    public void route2(RoomMsg message)
    {
        if (TerminalOf(message.roomId) is not { } terminal)
            return;

        try
        {
            Deliver(terminal, message);
        }
        catch (InvalidDataException e)
        {
            // The engine refused a state that cannot be, and is as it was: the room's own view puts it right.
            Log.Warning($"Dropped a malformed {message.GetType().Name}: {e.Message}");
            MainApi.Instance.client?.SendRoomCheckMessage(message.roomId);
            return;
        }

        rooms.GetValueOrDefault(message.GetType())?.Invoke(message);
    }

    static void Deliver(AbstractGameTerminal terminal, RoomMsg message)
    {
        switch (message)
        {
            case GameDiceResult roll:
                terminal.onAriveDiceResult(roll.data);
                break;
            case ReserveChatMsg chat:
                terminal.getReserveMsg(chat);
                break;
            case GameMoveResult move:
                terminal.onAriveGameAction(move);
                break;
            case GameConfigResult snapshot:
                terminal.onAriveGameConfig(snapshot);
                break;
            case TimeSyncResult time:
                terminal.onAriveTimeSync(time);
                break;
            case GameEndResult end:
                terminal.onAriveEndGame(end);
                break;
        }
    }

    public void routeError(Client.RoomErrorEventArgs args) => TerminalOf(args.roomId)?.roomError(args.error);

    void ListenToRoom()
    {
        var session = MainApi.Instance;
        session.addToRoomHandler<GameDiceResult>(route2);
        session.addToRoomHandler<GameMoveResult>(route2);
        session.addToRoomHandler<GameConfigResult>(route2);
        session.addToRoomHandler<GameEndResult>(route2);
        session.addToRoomHandler<TimeSyncResult>(route2);
        session.addToRoomHandler<ReserveChatMsg>(route2);
        session.addToRoomError(Client.RoomErrorType.NotFound, routeError);
        session.addToRoomError(Client.RoomErrorType.NotMember, routeError);
    }

    /// <summary>Null for any room but the current one, so that an earlier match cannot reach a later one.</summary>
    AbstractGameTerminal? TerminalOf(string? roomId) => game_terminal?.roomId == roomId ? game_terminal : null;

    /// <param name="time">When the action was queued, in milliseconds since 1970.</param>
    public sealed record SendPackData(long time, DataContainer2 frame)
    {
        /// <summary>0 until the frame has left the outbox.</summary>
        public int msgId => frame.msgId;
    }
}
