using System.Net.WebSockets;
using Kestro.NetworkAdapter.Brokers;
using Kestro.NetworkAdapter.Tools;
using static Kestro.NetworkAdapter.Services.GameSocket;

namespace Kestro.NetworkAdapter.Services;

/// <summary>
/// The connection to one room: a client <see cref="UserSession"/> over a socket that reconnects by itself, also after
/// a leave, until the server gives a final reason or the owner disposes it. Events are raised on the main thread, in
/// order, unless they say otherwise.
/// </summary>
public sealed partial class RoomSocketServices : IDisposable
{
    static readonly TimeSpan retryPause = TimeSpan.FromSeconds(1);
    static readonly TimeSpan firstConnectLimit = TimeSpan.FromSeconds(10);

    readonly NetworkHttpBroker httpClient;
    readonly string url;
    readonly ITimer timer;
    readonly CancellationTokenSource cancelSource = new();

    // Also the lock around every call into it.
    readonly UserSession session = new();

    volatile WebSocketBroker? socketAdapter;
    volatile bool shouldListen = true;
    volatile bool isConnected;
    volatile bool isInit;

    public RoomSocketServices(NetworkHttpBroker client, string url)
    {
        httpClient = client;
        this.url = getWebSocketUri(url);
        timer = NewTimer(() => WithSession(session.UpdateTime));
    }

    public event Action? OnRoomNotFound;
    public event Action? OnRoomJoinReject;
    public event Action? OnAuthorizationFailed;

    /// <summary>No connection ten seconds after <see cref="Init"/>. Raised on any thread; the attempts go on.</summary>
    public event Action? OnNotConnected;

    public bool IsConnected => isConnected;

    /// <summary>The first connect has been reported, so the next one is a reconnect.</summary>
    public bool IsInit => isInit;

    public void Init()
    {
        AttachSession();
        session.SetupClient();
        timer.Schedule(session.pingTimeout / 4, session.pingTimeout / 4);
        runLoop(cancelSource.Token).LogExceptions();
        ConnectToRoomTimeOut().LogExceptions();
    }

    /// <summary>While disconnected an unreliable message is lost, and a reliable one waits until the server asks.</summary>
    public void Send(string data, bool reliable) => WithSession(() => session.SendMessage(data, reliable));

    public void RequestLeave() => WithSession(session.Leave);

    /// <summary>Drops the connection without a word; a new one follows after a pause.</summary>
    public void ForceClose()
    {
        isInit = shouldListen = false;
        socketAdapter?.Dispose();
    }

    public void Dispose()
    {
        DetachSession();
        cancelSource.Cancel();
        timer.Dispose();
        isInit = false;
    }

    async Task runLoop(CancellationToken run)
    {
        // The first connection opens with the bare session id; on later ones the server speaks first.
        var greeting = session.sessionId;
        while (!run.IsCancellationRequested)
        {
            if (!shouldListen)
            {
                WithSession(session.disconnect);
                await Clock.Delay(MovePause).ConfigureAwait(false);
                shouldListen = true;
                continue;
            }

            var reason = await RunConnection(greeting, run).ConfigureAwait(false);
            greeting = null;
            if (EndsFor(reason))
                return;
            if (reason == CloseReason.Move)
            {
                shouldListen = false;
                continue;
            }

            WithSession(session.disconnect);
            await Clock.Delay(retryPause).ConfigureAwait(false);
        }
    }

    /// <returns>The server's close reason, or null.</returns>
    async Task<string?> RunConnection(string? greeting, CancellationToken run)
    {
        using var broker = new WebSocketBroker { readTimeout = TimeSpan.FromMilliseconds(session.pingTimeout) };
        using var onDispose = run.Register(broker.Dispose);
        socketAdapter = broker;
        if (greeting != null)
            sendToSocket(greeting, bypassIsConnected: true);
        try
        {
            await broker.ConnectAs(httpClient, url).ConfigureAwait(false);
            broker.OnMessage += HandleMessage;
            return await broker.Process().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            if (e is WebSocketException && !run.IsCancellationRequested)
                Log.Error(e);
            return null;
        }
    }

    /// <summary>Ends the service when the reason is a final one.</summary>
    bool EndsFor(string? reason)
    {
        switch (reason)
        {
            case CloseReason.RoomNotFound:
                // Cleared first, so that this end is not reported as a drop too.
                isConnected = false;
                Post(() => OnRoomNotFound?.Invoke());
                break;
            case CloseReason.Unauthorized:
                Post(() => OnAuthorizationFailed?.Invoke());
                break;
            case CloseReason.Reject:
                Post(() => OnRoomJoinReject?.Invoke());
                break;
            case not CloseReason.ForceClose:
                return false;
        }

        WithSession(session.disconnect);
        Dispose();
        return true;
    }

    async Task ConnectToRoomTimeOut()
    {
        await Clock.Delay(firstConnectLimit).ConfigureAwait(false);
        if (!IsConnected)
            OnNotConnected?.Invoke();
    }
}
