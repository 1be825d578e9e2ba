namespace Kestro.NetworkAdapter.Services;

/// <summary>
/// Either end of a room's reliable session: numbered messages, a cumulative acknowledgement and two time-outs. It does
/// no input, output or locking; its owner carries the packets and holds a lock on it around every call.
/// </summary>
public sealed partial class UserSession
{
    /// <summary>The most unacknowledged messages that are kept. Older ones are lost, and the peer is told to skip them.</summary>
    public const int backPressure = 100;

    public event Action<NetworkRoomPacket>? OnSend;

    /// <summary>The text, and whether it came reliably.</summary>
    public event Action<string?, bool>? OnMessage;

    public event Action? OnConnect;
    public event Action? OnDisconnect;
    public event Action? OnLeave;

    public DateTime lastSentPing { get; private set; } = Clock.UtcNow;

    public DateTime lastReceive { get; private set; } = Clock.UtcNow;

    public bool connected { get; private set; }

    /// <summary>Once set, stays set.</summary>
    public bool left { get; private set; }

    /// <summary>The last reliable message sent.</summary>
    public long sendId { get; private set; }

    /// <summary>The last reliable message received in order.</summary>
    public long recId { get; private set; }

    public string? sessionId { get; private set; }

    /// <summary>Sent and not yet acknowledged, oldest first.</summary>
    public Queue<NetworkRoomPacket> sendQ { get; } = [];

    public bool server { get; private set; } = true;

    /// <summary>Milliseconds of silence after which the session counts as disconnected.</summary>
    public int pingTimeout { get; private set; } = 12_000;

    /// <summary>Milliseconds of silence after which the session is left.</summary>
    public int sessionTimeout { get; private set; } = 300_000;

    public void SetupClient() => (server, sessionId) = (false, Guid.NewGuid().ToString("N"));

    public void SetupServer(int pingTimeout, int sessionTimeout) =>
        (server, this.pingTimeout, this.sessionTimeout) = (true, pingTimeout, sessionTimeout);

    public void SendMessage(string? message, bool reliable)
    {
        if (!reliable)
        {
            SendPacket(NetworkRoomPacket.Message(message));
            return;
        }

        var packet = NetworkRoomPacket.ReliableMessage(recId, ++sendId, message);
        sendQ.Enqueue(packet);
        if (sendQ.Count > backPressure)
            sendQ.Dequeue();
        SendPacket(packet);
    }

    public void SendPacket(NetworkRoomPacket packet) => OnSend?.Invoke(packet);

    /// <summary>The owner calls it every quarter of <see cref="pingTimeout"/>.</summary>
    public void UpdateTime()
    {
        var now = Clock.UtcNow;
        var silence = (now - lastReceive).TotalMilliseconds;
        if (server && (now - lastSentPing).TotalMilliseconds >= pingTimeout / 2)
        {
            SendPacket(NetworkRoomPacket.Ping(recId, sendId));
            lastSentPing = now;
        }

        if (silence >= pingTimeout)
            disconnect();
        if (!left && silence >= sessionTimeout)
            Leave();
    }

    public void Leave()
    {
        SendPacket(NetworkRoomPacket.Leave());
        leaveLocal();
    }

    /// <summary>Leaves without telling the peer.</summary>
    public void leaveLocal()
    {
        if (left)
            return;

        left = true;
        OnLeave?.Invoke();
    }

    public void connect()
    {
        if (connected)
            return;

        connected = true;
        OnConnect?.Invoke();
    }

    public void disconnect()
    {
        if (!connected)
            return;

        connected = false;
        OnDisconnect?.Invoke();
    }

    public void HandleClientConnect() => SendPacket(NetworkRoomPacket.Connect(sessionId));

    public void HandleClientDisconnect() => disconnect();

    public void resetSession()
    {
        (sendId, recId) = (0, 0);
        sendQ.Clear();
    }
}
