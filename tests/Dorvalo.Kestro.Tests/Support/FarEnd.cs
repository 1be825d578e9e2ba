/*
 * Plays the server on one accepted WebSocket. A background task, started by the constructor, joins
 * incoming frames into messages, inflates the binary ones and queues their texts; the test's
 * thread takes these with Next and does the sending and closing. A Compressed header in the
 * client's handshake decides whether Send packs its texts and which frame type is expected back.
 * The reading task disposes the socket when it ends.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net.WebSockets;
using System.Text;

namespace Dorvalo.Kestro.Tests.Support;

/// <summary>The server's end of one socket.</summary>
sealed class FarEnd
{
    readonly TestHost game;
    readonly WebSocket socket;
    readonly ConcurrentQueue<string> received = new();
    readonly Task reading;

    public FarEnd(TestHost game, PeerRequest handshake, WebSocket socket)
    {
        (this.game, Handshake, this.socket) = (game, handshake, socket);
        // Started last, because Read uses the fields set above.
        reading = Task.Run(Read);
    }

    public PeerRequest Handshake { get; }

    /// <summary>The payload sizes of the frames that have come.</summary>
    public ConcurrentQueue<int> Frames { get; } = new();

    bool IsCompressed => Handshake.Headers.ContainsKey("Compressed");

    public static byte[] Deflate(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The deflater writes its final block only when closed, so its scope ends before the bytes
        // are taken. ToArray still works on the closed stream.
        using (var deflater = new DeflateStream(packed, CompressionLevel.Fastest))
            deflater.Write(bytes);
        return packed.ToArray();
    }

    public void Send(params string[] texts)
    {
        foreach (var bytes in texts.Select(Encoding.UTF8.GetBytes))
            SendRaw(IsCompressed ? Deflate(bytes) : bytes).Wait();
    }

    public Task SendRaw(byte[] bytes, bool isLast = true, WebSocketMessageType type = WebSocketMessageType.Binary) =>
        socket.SendAsync(new ArraySegment<byte>(bytes), type, isLast, default);

    public string Next()
    {
        string? text = null;
        game.WaitFor(() => received.TryDequeue(out text));
        return text!;
    }

    /// <summary>
    /// Sends the close frame without waiting for the client's, which the reading task receives.
    /// </summary>
    public void Close(string reason) =>
        socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, reason, default).Wait();

    public void Drop() => socket.Abort();

    /// <returns>The client's close reason, if it gave one.</returns>
    public string? AwaitEnd()
    {
        // A reading task that failed, as it does after Drop, counts as completed too, and its
        // exception is not rethrown here.
        game.WaitFor(() => reading.IsCompleted);
        return socket.CloseStatusDescription;
    }

    async Task Read()
    {
        using var end = socket;
        var buffer = new byte[1 << 16];
        for (var message = new MemoryStream(); ; )
        {
            var frame = await socket.ReceiveAsync(new ArraySegment<byte>(buffer), default);
            if (frame.MessageType == WebSocketMessageType.Close)
                break;

            Frames.Enqueue(frame.Count);
            message.Write(buffer, 0, frame.Count);
            if (!frame.EndOfMessage)
                continue;

            // Writing left the position at the end, where nothing would be read.
            message.Position = 0;
            var isPacked = frame.MessageType == WebSocketMessageType.Binary;
            Stream content = isPacked ? new DeflateStream(message, CompressionMode.Decompress) : message;
            var text = new StreamReader(content).ReadToEnd();
            // Binary must go with compression and text without it. A mismatch is put into the text
            // itself, so that a comparison in a test fails and shows why.
            received.Enqueue(isPacked == IsCompressed ? text : $"wrong frame type: {text}");
            message = new();
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);
    }
}
