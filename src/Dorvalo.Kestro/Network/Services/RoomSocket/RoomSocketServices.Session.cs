/*
 * Joins the session's state machine to the socket and to the service's listeners. Incoming text
 * becomes a packet that the session handles under its lock, and packets that the session emits go
 * back through WritePacket to the socket. The isConnected flag changes at once on the calling
 * thread, while listeners are told later through Post, except for OnLeave.
 */
using static Kestro.NetworkAdapter.Services.GameSocket;

namespace Kestro.NetworkAdapter.Services;

public sealed partial class RoomSocketServices
{
    public event Action? OnConnect;
    public event Action? OnReconect;
    public event Action? OnDisconnect;

    /// <summary>The text, and whether it came reliably.</summary>
    public event Action<string?, bool>? OnMessage;

    /// <summary>Raised at once on the thread that ended the session, inside its lock.</summary>
    public event Action? OnLeave;

    void AttachSession()
    {
        session.OnConnect += invokeConnect;
        session.OnDisconnect += invokeDisconnect;
        session.OnSend += WritePacket;
        session.OnMessage += invokeMessage;
        session.OnLeave += Session_OnLeave;
    }

    void DetachSession()
    {
        session.OnConnect -= invokeConnect;
        session.OnDisconnect -= invokeDisconnect;
        session.OnSend -= WritePacket;
        session.OnMessage -= invokeMessage;
        session.OnLeave -= Session_OnLeave;
    }

    void WithSession(Action call)
    {
        lock (session)
            call();
    }

    void HandleMessage(string text)
    {
        var packet = new NetworkRoomPacket(text);
        WithSession(() => session.HandlePacket(packet));
        if (packet.type != NetworkRoomPacket.TYPE_ACCEPT)
            return;

        // Accepting may have replaced pingTimeout, so the read limit and the timer follow the new
        // value; 12000 gives a tick every 3000 milliseconds.
        socketAdapter?.readTimeout = TimeSpan.FromMilliseconds(session.pingTimeout);
        timer.Schedule(1000, session.pingTimeout / 4);
    }

    void WritePacket(NetworkRoomPacket packet) => sendToSocket(packet.Serialize(), bypassIsConnected: false);

    void sendToSocket(string text, bool bypassIsConnected)
    {
        if (IsConnected || bypassIsConnected)
            socketAdapter?.Send(text);
    }

    void invokeConnect()
    {
        if (Interlocked.Exchange(ref isConnected, true))
            return;

        Post(() =>
        {
            (IsInit ? OnReconect : OnConnect)?.Invoke();
            // Set only after the event, so a listener of the first connect still sees IsInit as
            // false.
            isInit = true;
        });
    }

    void invokeDisconnect()
    {
        // The socket goes even when the flag was already cleared, as for a room not found; only
        // the event is skipped.
        socketAdapter?.Dispose();
        if (Interlocked.Exchange(ref isConnected, false))
            Post(() => OnDisconnect?.Invoke());
    }

    void invokeMessage(string? text, bool reliable) => Post(() => OnMessage?.Invoke(text, reliable));

    void Session_OnLeave()
    {
        isInit = shouldListen = false;

        // The leave packet is still queued, and must get out even if a listener disposes the service.
        socketAdapter?.DisposeAfterSending();
        OnLeave?.Invoke();
    }
}
