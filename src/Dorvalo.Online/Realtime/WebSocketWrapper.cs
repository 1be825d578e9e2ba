using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Threading.Channels;
using Dorvalo.Online.Common;
using Dorvalo.Online.Realtime;
using Dorvalo.Shared.Wire;
using Qel.Common;
using QelStandalone.Core.ClientMessage;

namespace Qel.Client;

/// <summary>
/// The WebSocket of one connection attempt. All its work happens on pool threads; the main thread hands it frames and
/// takes its events, and neither waits for the network.
/// </summary>
public sealed partial class WebSocketWrapper : IDisposable
{
    readonly ConcurrentQueue<WebSocketEvent> eventQ = new();
    readonly ClientWebSocket socket = new();
    readonly string uniqId = RandomId.Next();
    readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(new() { SingleReader = true });
    readonly CancellationTokenSource abort = new(Timeout.InfiniteTimeSpan, Clock.Source);
    readonly CookieContainer serverCookies = new();
    readonly List<Cookie> ownCookies;
    volatile bool disposed;
    volatile bool closed;
    volatile int received;
    int sent;

    /// <summary>Starts connecting. An address that cannot be used ends in a close event, like any other failure.</summary>
    public WebSocketWrapper(string url, IEnumerable<Cookie?> cookies)
    {
        ownCookies = [.. cookies.OfType<Cookie>()];
        foreach (var cookie in ownCookies)
            Log.Info($"Setting cookie: {cookie.Name} -> {cookie.Value}");

        _ = Task.Run(() => RunAsync(url));
    }

    /// <summary>How many frames it has been handed and how many have arrived. Null once the link has ended.</summary>
    public (int Sent, int Received)? Traffic => closed || disposed ? null : (sent, received);

    public WebSocketEvent? DequeueEvent() => eventQ.TryDequeue(out var next) ? next : null;

    /// <summary>A cookie of the server's handshake answer, or else one that this socket was given.</summary>
    public Cookie? GetCookie(string name) =>
        serverCookies.GetAllCookies().Concat(ownCookies).FirstOrDefault(cookie => cookie.Name == name);

    /// <summary>Starts sending the frame. True says that the socket was open, not that the frame arrived.</summary>
    public bool Send(DataContainer2 frame)
    {
        if (disposed || socket.State != WebSocketState.Open)
        {
            Log.Info("socket not open");
            return false;
        }

        try
        {
            Log.Info("socket .senidng");
            var text = frame.Serialize();
            Log.Info($"SendingString [{frame.GetType().Name}] {Credentials.Mask(text)}");
            sent++;
            return outgoing.Writer.TryWrite(text);
        }
        catch (Exception e)
        {
            Log.Warning(e.ToString());
            return false;
        }
    }

    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        outgoing.Writer.TryComplete();
        if (socket.State == WebSocketState.Open)
            abort.CancelAfter(closeGrace);
        else
            _ = abort.CancelAsync();
        eventQ.Enqueue(new CloseEvent(-1, "force-close"));
    }

    void Socket_OnOpen() => Report(new OpenEvent());

    void Socket_OnClose(int code, string? reason)
    {
        Report(new CloseEvent(code, reason));
        closed = true;
    }

    void Socket_OnMessage(ReadOnlySpan<byte> container)
    {
        try
        {
            var text = Utils.GetUTF8String(Lz4Container.Unwrap(container));
            Log.Info("recive txt :" + Credentials.Mask(text));
            Report(new MessageEvent(uniqId, DataContainer2.Deserialize(text)));
        }
        catch (Exception e)
        {
            Log.Warning(e.ToString());
        }

        received++;
    }

    void Report(WebSocketEvent socketEvent)
    {
        if (!disposed)
            eventQ.Enqueue(socketEvent);
    }

    public abstract record WebSocketEvent;

    public sealed record OpenEvent : WebSocketEvent;

    /// <param name="code">The WebSocket close status, or -1 when the wrapper itself was disposed.</param>
    public sealed record CloseEvent(int code, string? reason) : WebSocketEvent;

    public sealed record MessageEvent(string socketId, DataContainer2 msg) : WebSocketEvent;
}
