/*
 * Keeps a WebSocket to the game server open and reports its state. StartSocket launches runLoop on
 * the thread pool, and each round there makes a new broker, connects as the current user and
 * processes messages until the socket closes. The loop then waits and tries again, unless
 * StopSocket cancelled it or EndsFor found a final close reason and disposed the service. A timer
 * sends pings through whichever broker is current. State events are queued for the main thread.
 */
using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Tools;
using static Kestro.NetworkAdapter.Services.GameSocket;

namespace Kestro.NetworkAdapter.Services.EventSocket;

/// <summary>
/// The long-lived socket for the game server's pushes. It reconnects by itself until the server gives a final reason.
/// Events are raised on the main thread, in order, unless they say otherwise.
/// </summary>
public sealed partial class EventSocketServices : IDisposable
{
    /// <summary>
    /// The wait after a failed round is failures times this step: 500 ms, then 1000, reaching the
    /// 5000 ms cap at the tenth failure in a row.
    /// </summary>
    const int BackOffStepMs = 500;
    const int LongestBackOffMs = 5000;

    readonly NetworkHttpBroker httpClient;
    readonly string url;
    readonly ITimer timer;
    /// <summary>
    /// Guards cancelSource and isDisposed. Dispose calls StopSocket while holding it, which works
    /// because a Lock can be entered again by the thread that owns it.
    /// </summary>
    readonly Lock runLock = new();

    // Set while the socket is started.
    CancellationTokenSource? cancelSource;
    bool isDisposed;

    /// <summary>
    /// Volatile because the loop writes these fields while the timer and senders read them on other
    /// threads.
    /// </summary>
    volatile WebSocketBroker? socketAdapter;
    volatile bool isConnected;
    TimeSpan pingTimeout = TimeSpan.FromMinutes(1);

    /// <param name="url">The game server's base address.</param>
    public EventSocketServices(NetworkHttpBroker broker, string url)
    {
        httpClient = broker;
        // Trailing slashes are trimmed so that exactly one stands before "core", whether or not
        // the base address ends in one.
        this.url = getWebSocketUri(url).TrimEnd('/') + "/core/ws/event";
        timer = NewTimer(() => SendPacket(NetworkEventPacket.Ping()));
        // Subscribed in the constructor, so the typed events are raised ahead of handlers that
        // others add to OnEventReceived.
        OnEventReceived += EventListeners.CompileEvent;
    }

    public event Action? OnConnect;
    public event Action? OnDisconnect;
    public event Action? OnAuthorizationFailed;

    public EventSocketListeners EventListeners { get; set; } = new();

    public bool IsConnected => isConnected;

    /// <summary>
    /// Half the read timeout, so that a ping falls due well before it runs out: one minute gives
    /// 30000 ms.
    /// </summary>
    long PingPeriodMs => (long)pingTimeout.TotalMilliseconds / 2;

    public bool IsConnect() => IsConnected;

    /// <summary>
    /// Does nothing while the socket is started. It works again after StopSocket, but throws after
    /// Dispose, and so also after a final close reason.
    /// </summary>
    public void StartSocket()
    {
        lock (runLock)
        {
            ObjectDisposedException.ThrowIf(isDisposed, this);
            if (cancelSource != null)
                return;

            cancelSource = new();
            var run = cancelSource.Token;
            Task.Run(() => runLoop(run)).LogExceptions();
            timer.Schedule(PingPeriodMs, PingPeriodMs);
        }
    }

    public void StopSocket()
    {
        lock (runLock)
        {
            if (cancelSource is not { } run)
                return;

            cancelSource = null;
            // Cancelling disposes the current broker through the loop's registration, so the loop
            // need not wait for the next message to notice the stop.
            run.Cancel();
            timer.Schedule(Timeout.Infinite, Timeout.Infinite);
        }
    }

    public void Dispose()
    {
        lock (runLock)
        {
            StopSocket();
            isDisposed = true;
            timer.Dispose();
        }
    }

    async Task runLoop(CancellationToken run)
    {
        for (var failures = 1; !run.IsCancellationRequested; failures++)
        {
            try
            {
                using var broker = new WebSocketBroker { readTimeout = pingTimeout };
                using var onStop = run.Register(broker.Dispose);
                socketAdapter = broker;
                await broker.ConnectAs(httpClient, url);
                // A successful connect restarts the back-off, so the wait after this connection
                // ends is 500 ms again.
                failures = 1;
                // Comes before handleMessage is attached, so OnConnect is queued ahead of the
                // events that this connection pushes.
                invokeConnect();
                broker.OnMessage += handleMessage;

                var reason = await broker.Process();
                if (EndsFor(reason))
                    return;
                // The token cuts this long pause short when the socket is stopped; the
                // cancellation lands in the catch below, which does not log it.
                if (reason == CloseReason.Move)
                    await Clock.Delay(MovePause, run);
            }
            catch (Exception e)
            {
                if (!run.IsCancellationRequested)
                    Log.Error(e.Message);
            }

            invokeDisconnect();
            await Clock.Delay(TimeSpan.FromMilliseconds(Math.Min(LongestBackOffMs, failures * BackOffStepMs)));
        }
    }

    /// <summary>Ends the service when the reason is a final one.</summary>
    bool EndsFor(string? reason)
    {
        Action? report = reason switch
        {
            CloseReason.Unauthorized or CloseReason.Duplicate => invokeAuthorizationFailed,
            CloseReason.ForceClose or CloseReason.TimeOut => invokeDisconnect,
            _ => null,
        };
        if (report == null)
            return false;

        // Disposing comes before the report, so a handler that runs finds the service already
        // ended and cannot start it again.
        Dispose();
        report();
        return true;
    }

    void invokeConnect()
    {
        if (!Interlocked.Exchange(ref isConnected, true))
            Post(() => OnConnect?.Invoke());
    }

    /// <summary>
    /// The exchange lets only a real change raise the event: a drop followed by three failed
    /// reconnects gives one OnDisconnect.
    /// </summary>
    void invokeDisconnect()
    {
        if (Interlocked.Exchange(ref isConnected, false))
            Post(() => OnDisconnect?.Invoke());
    }

    void invokeAuthorizationFailed() => Post(() => OnAuthorizationFailed?.Invoke());
}
