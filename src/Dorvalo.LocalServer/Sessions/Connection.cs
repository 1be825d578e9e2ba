using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Dorvalo.Shared.Wire;

namespace Dorvalo.LocalServer.Sessions;

/// <summary>One socket. Sending only queues, so that a slow client never holds up the <see cref="Loop"/>.</summary>
sealed class Connection(WebSocket socket)
{
    /// <summary>The client dispatches a frame of this number whatever it has received before.</summary>
    public const int Unnumbered = -1;

    const int MaxMessageLength = 1 << 20;

    readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new() { SingleReader = true });

    /// <summary>The session that was started on this socket.</summary>
    public Session? Session { get; set; }

    public int FramesHandled { get; set; }

    public int FramesSent { get; private set; }

    public void Send(DataContainer2 frame)
    {
        FramesSent++;
        outgoing.Writer.TryWrite(frame.Serialize());
    }

    /// <summary>Closes the socket once what is queued has been sent.</summary>
    public void Close() => outgoing.Writer.TryComplete();

    /// <summary>Runs until the socket is closed or lost.</summary>
    public async Task RunAsync(Action<string> received, CancellationToken lost)
    {
        var writing = EndQuietly(WriteAsync(lost));
        await EndQuietly(ReadAsync(received, lost));
        Close();
        await writing;
    }

    async Task ReadAsync(Action<string> received, CancellationToken lost)
    {
        var message = new ArrayBufferWriter<byte>();
        while (message.WrittenCount <= MaxMessageLength)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(4096), lost);
            if (part.MessageType == WebSocketMessageType.Close)
                return;

            message.Advance(part.Count);
            if (part.EndOfMessage)
            {
                received(Encoding.UTF8.GetString(message.WrittenSpan));
                message.ResetWrittenCount();
            }
        }
    }

    async Task WriteAsync(CancellationToken lost)
    {
        await foreach (var text in outgoing.Reader.ReadAllAsync(lost))
        {
            var container = Lz4Container.Wrap(Encoding.UTF8.GetBytes(text));
            await socket.SendAsync(container, WebSocketMessageType.Binary, endOfMessage: true, lost);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, lost);
    }

    static async Task EndQuietly(Task traffic)
    {
        try
        {
            await traffic;
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away, or the server is stopping.
        }
    }
}
