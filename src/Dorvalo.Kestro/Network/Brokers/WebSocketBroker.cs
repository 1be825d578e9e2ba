using System.Net.WebSockets;
using Kestro.NetworkAdapter.Tools;

namespace Kestro.NetworkAdapter.Brokers;

/// <summary>
/// One WebSocket connection that carries texts: set the headers, connect, listen, process, dispose. With the header
/// "Compressed" set to "true", each text travels as a raw DEFLATE stream in a binary message.
/// </summary>
public sealed partial class WebSocketBroker : IDisposable
{
    const int bufferSize = 4096;
    const int CompressedBufferSize = 2048;

    public readonly OrderedDictionary<string, string> headers = [];
    public TimeSpan connectTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Limits each receive of an uncompressed connection. May change at any time.</summary>
    public TimeSpan readTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Limits each uncompressed send, and the closing handshake.</summary>
    public TimeSpan sendTimeout = TimeSpan.FromSeconds(5);

    readonly ClientWebSocket socket = new();

    // Every message comes as binary, whatever its frame said: a compressed one may come in a text frame.
    HttpMessageInvoker? http;
    readonly TaskCompletionSource disposeTaskSource = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Null is the end marker, at which the writer closes the connection.
    readonly AsyncBuffer<string?> writeBuffer = new();

    volatile Task? writer;
    volatile bool isFlushing;

    /// <summary>Raised on the reader's thread.</summary>
    public event Action<string>? OnMessage;

    bool IsCompressed => headers.GetValueOrDefault("Compressed") == "true";

    bool IsDisposed => disposeTaskSource.Task.IsCompleted;

    public async Task ConnectAsync(string address)
    {
        ThrowIfDisposed();
        foreach (var (name, value) in headers)
            socket.Options.SetRequestHeader(name, value);

        // Cookies that the server sets are kept for this connection alone.
        http = new(new SocketsHttpHandler { CookieContainer = new(), PlaintextStreamFilter = BinaryFrameStream.Under });
        await socket.ConnectAsync(new(address), http, default).WithTimeout(connectTimeout).ConfigureAwait(false);
    }

    /// <summary>Reads and writes until the connection ends.</summary>
    /// <returns>The reason in the server's close message, or null.</returns>
    public async Task<string?> Process()
    {
        ThrowIfDisposed();
        if (socket.State == WebSocketState.None)
            throw new InvalidOperationException("Connect before processing.");

        writer = runWriter();
        await Task.WhenAny(disposeTaskSource.Task, Task.WhenAll(runReader(), writer)).ConfigureAwait(false);
        return socket.CloseStatusDescription is { Length: > 0 } reason ? reason : null;
    }

    /// <summary>Queues the text, from any thread and at any time. Once the connection has ended it is lost.</summary>
    public void Send(string text) => writeBuffer.Enqueue(text);

    /// <summary>Drops the connection at once, and with it whatever is still queued.</summary>
    public void Dispose()
    {
        Finish();
        if (!isFlushing)
            Abort();
    }

    /// <summary>Like <see cref="Dispose"/>, but what is queued has <see cref="sendTimeout"/> to go out first.</summary>
    public void DisposeAfterSending()
    {
        if (!IsDisposed && writer is { } running)
        {
            isFlushing = true;
            running.WithTimeout(sendTimeout).ContinueWith(_ => Abort(), TaskScheduler.Default);
        }
        Dispose();
    }

    void Finish()
    {
        disposeTaskSource.TrySetResult();
        writeBuffer.Enqueue(null);
    }

    void Abort()
    {
        socket.Abort();
        Release();
    }

    void Release()
    {
        socket.Dispose();
        http?.Dispose();
    }

    void ThrowIfDisposed()
    {
        if (IsDisposed)
            throw new ObjectDisposedException(nameof(WebSocketBroker));
    }
}
