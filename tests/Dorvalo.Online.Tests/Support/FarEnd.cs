using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using Dorvalo.Shared.Wire;

namespace Dorvalo.Online.Tests.Support;

/// <summary>The game server's end of one realtime socket: it reads the client's frames and sends what a test says.</summary>
sealed class FarEnd
{
    readonly TestHost game;
    readonly WebSocket socket;
    readonly ConcurrentQueue<(DataContainer2 Frame, BaseMsg Message)> received = new();
    int sent;

    public FarEnd(TestHost game, PeerRequest handshake, WebSocket socket)
    {
        (this.game, Handshake, this.socket) = (game, handshake, socket);
        _ = Task.Run(ReadAsync);
    }

    public PeerRequest Handshake { get; }

    /// <summary>The numbers that the server's next frame will carry.</summary>
    public int LastSent => sent;

    public bool HasEnded { get; private set; }

    /// <summary>The client's next frame, however long it takes to come.</summary>
    public (DataContainer2 Frame, BaseMsg Message) NextFrame()
    {
        (DataContainer2, BaseMsg) next = default;
        game.WaitFor(() => received.TryDequeue(out next), "a frame from the client");
        return next;
    }

    public T Next<T>()
        where T : BaseMsg => Assert.IsType<T>(NextFrame().Message);

    /// <summary>Takes the start message and starts the session that it asks for, or the one given.</summary>
    public StartMsg Admit(string? sessionId = null, ulong token = 77, string? server = null, string? jwt = null)
    {
        var start = Next<StartMsg>();
        Send(
            new ConnectionSettingsMsg
            {
                sessionId = sessionId ?? start.sessionId,
                pingInterval = 10,
                pingTimeout = 3,
                token = token,
                server = server,
                jwt = jwt,
            },
            msgId: -1
        );
        return start;
    }

    /// <summary>Sends the message in a frame of the next number, unless another is given.</summary>
    /// <param name="session">The session that the frame names.</param>
    public void Send(BaseMsg message, int? msgId = null, int ackId = 0, bool asText = false, string? session = null)
    {
        var frame = new DataContainer2(message)
        {
            msgId = msgId ?? ++sent,
            ackId = ackId,
            _sessionId = session,
        };
        SendBytes(Lz4Container.Wrap(Encoding.UTF8.GetBytes(frame.Serialize())), asText);
    }

    public void SendBytes(byte[] bytes, bool asText = false, bool isLast = true) =>
        socket
            .SendAsync(bytes, asText ? WebSocketMessageType.Text : WebSocketMessageType.Binary, isLast, default)
            .Wait();

    /// <summary>Cuts the link without a close frame.</summary>
    public void Drop() => socket.Abort();

    async Task ReadAsync()
    {
        try
        {
            while (true)
            {
                using var message = new MemoryStream();
                await WebSocketStream.CreateReadableMessageStream(socket).CopyToAsync(message);
                if (socket.State != WebSocketState.Open)
                    break;

                var frame = DataContainer2.Deserialize(Encoding.UTF8.GetString(message.ToArray()));
                var body = (BaseMsg)Serilizer.ClientSerilizer.deserilizerAll(frame.body, typeof(BaseMsg))!;
                received.Enqueue((frame, body));
            }
        }
        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
        {
            // The link has ended.
        }
        HasEnded = true;
    }
}
