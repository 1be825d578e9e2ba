using Dorvalo.MetaMessage;
using Qel.Client;

namespace Dorvalo.Game.Match.Terminals;

/// <summary>Match-making and the game room: sends the requests, and routes what comes back to the current terminal.</summary>
public sealed partial class MatchFindingApi : PushRouter
{
    const int MatchRequestTimeoutSeconds = 4;

    /// <summary>Null until the menu or the offline setup has made one. What arrives before that is dropped.</summary>
    public AbstractGameTerminal? game_terminal;

    /// <summary>Cleared by every push of the match-making.</summary>
    public bool disconnected;

    public static MatchFindingApi Instance => field ??= new();

    /// <summary>Runs at every start-up, since each has a session of its own.</summary>
    public void setup()
    {
        ListenForTerminal<MatchRequestResponse>((terminal, search) => terminal.updateState(search));
        ListenForTerminal<MatchResult>(
            (terminal, start) =>
            {
                Log.Info("get MatchResult");
                terminal.createMatch(start);
            }
        );

        // A start-up that is tried again keeps its session's owner.
        MainApi.Instance.OnConnectionStatusChanged -= reconnect;
        MainApi.Instance.OnConnectionStatusChanged += reconnect;
        ListenToRoom();
    }

    /// <summary>Starts a search in the event when one is named, and otherwise at the table.</summary>
    public void sendMatchRequest(int? lig_id, string? eventName, Action<RPCError?, MatchRequestResponse?>? onResult)
    {
        Log.Info("sendMatchRequest");
        var request = new MatchRequest { eventName = eventName, matchId = eventName == null ? lig_id ?? 0 : 0 };
        Rpc.Send(request, onResult, timeoutSeconds: MatchRequestTimeoutSeconds);
    }

    public void sendMatchCancel(Action<RPCError?, MatchCancelResult?>? onResult)
    {
        Log.Info("MatchCancel");
        Rpc.Send(new MatchCancel(), onResult);
    }

    /// <summary>Asks whether a search or a room is waiting for this player.</summary>
    public void sendImReady(Action<RPCError?, MatchRequestResponse?>? onResult)
    {
        Log.Info("ImReadyToMatch");
        Rpc.Send(new ImReadyToMatch(), onResult);
    }

    public void sendJoinToRoom(string roomId, Action<RPCError?, JoinToRoomResult?>? onResult)
    {
        Log.Info("sendJoinToRoom");
        Rpc.Send(new JoinToRoom { roomId = roomId }, onResult);
    }

    public void reconnect(Client.ClientEventType status)
    {
        // Whatever was on its way went with the old socket.
        sendPackets.Clear();
        if (status == Client.ClientEventType.SessionStarted)
            game_terminal?.reconnect();
    }

    public void reconnect0(Client.ClientEventType status) => reconnect(status);

    public void disconnect() => disconnected = true;

    void ListenForTerminal<T>(Action<AbstractGameTerminal, T> deliver)
        where T : BaseMsg =>
        Listen<T>(push =>
        {
            disconnected = false;
            if (game_terminal != null)
                deliver(game_terminal, push);
        });
}
