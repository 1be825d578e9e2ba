using System.Net;
using Dorvalo.Online.Realtime;
using Dorvalo.Shared;
using Qel.BrenwickGameCenter;
using Qel.Common;
using QelStandalone.Core.ClientMessage;

namespace Qel.Client;

/// <summary>
/// The client's end of one realtime session. It starts the session, keeps it alive and reconnects for as long as it
/// lives. Main thread only: two routines on a host of its own drive it, one step a frame.
/// </summary>
public sealed partial class Client(string? userId, string? loginToken) : IDisposable
{
    const string StickyCookieName = "STICKYCOOKIE";
    const int MaxReconnectWaitSeconds = 5;

    // After this many failed attempts the server that was named to us is given up for the first address.
    const int MaxAttemptsOnNamedServer = 4;

    readonly MonoHost monoHost = MonoHost.GetNew("QelClientDispatcher");

    // In seconds, until the server's connection settings replace them.
    float pingInterval = 10;
    float pingTimeout = 3;

    bool pingSent;
    int consecutiveFails;
    Cookie? stickyCookie;
    WebSocketWrapper? socket;
    ClientEventType _sessionState;
    string url = "";
    string? reconnectionServer;
    ulong token;
    string? sessionId;

    /// <summary>The server started a session without naming it, so an empty <see cref="sessionId"/> still has one.</summary>
    bool unnamedSession;
    double lastSent;
    double lastReceived;
    bool disposed;

    public string? UserId { get; } = userId;

    public ClientEventType SessionState
    {
        get => _sessionState;
        private set
        {
            if (value == _sessionState)
                return;

            Log.Info($"Changing SessionState from {_sessionState} to {value}");
            _sessionState = value;
            callEvent(value, new());
        }
    }

    /// <summary>The seconds of silence after which the connection counts as lost.</summary>
    public float idleTimeout => pingInterval + pingTimeout;

    /// <summary>The frames of the started session on its present socket; null when there is none.</summary>
    public (string SessionId, int Sent, int Received)? Traffic =>
        SessionState == ClientEventType.SessionStarted && sessionId != null && socket?.Traffic is var (sent, received)
            ? (sessionId, sent, received)
            : null;

    static double Now => Clock.Seconds;

    /// <summary>Call once. An address without a scheme is taken as a secure one.</summary>
    public void Connect(string address)
    {
        var hasScheme =
            address.StartsWith("ws://", StringComparison.Ordinal)
            || address.StartsWith("wss://", StringComparison.Ordinal);
        reconnectionServer = url = hasScheme ? address : "wss://" + address;
        monoHost.StartRoutine(RunSession());
        monoHost.StartRoutine(RunOutbox());
    }

    /// <summary>Drops the socket; the client then reconnects as after any other loss.</summary>
    public void ForceClose()
    {
        socket?.Dispose();
        SessionState = ClientEventType.Disconnected;
    }

    public void SwitchServer(string? address)
    {
        if (address == null || address == reconnectionServer)
            return;

        reconnectionServer = address;
        ForceClose();
    }

    /// <summary>
    /// Ends the client: no more events, and pending requests are never called back. The server sees only the close, so
    /// it can keep the player's seat for the next client.
    /// </summary>
    public void Dispose()
    {
        if (disposed)
            return;

        Log.Info("Disposing client");
        disposed = true;
        socket?.Dispose();
        monoHost.StopAllRoutines();
        monoHost.Destroy();
    }

    IEnumerable<Wait> RunSession()
    {
        sessionId = RandomId.Next();
        Log.Info("sessionId " + sessionId);

        while (!disposed)
        {
            if (SessionState == ClientEventType.Disconnected)
            {
                var wait = Math.Min(consecutiveFails++, MaxReconnectWaitSeconds);
                if (wait > 0)
                    yield return Wait.RealSeconds(wait);
                OpenSocket();
            }

            if (SessionState == ClientEventType.Connected)
                SendStart();
            TakeSocketEvent();
            WatchSilence();
            yield return Wait.NextFrame;
        }
    }

    void OpenSocket()
    {
        socket?.Dispose();
        if (consecutiveFails > MaxAttemptsOnNamedServer)
            reconnectionServer = null;

        var address = reconnectionServer ?? url;
        Log.Info("Connecting to " + address);
        socket = new(address, [new Cookie("lang", Localize.CurrentLanguage.ToString()), stickyCookie]);
        lastReceived = lastSent = Now;
        SessionState = ClientEventType.Connecting;
    }

    void SendStart()
    {
        var start = new StartMsg
        {
            userId = UserId,
            loginToken = loginToken,
            token = token,
            sessionId = sessionId,
            jwt = WoxAuthentication.JwtToken,
        };
        sendRaw(new(start));
        SessionState = ClientEventType.StartingSession;
    }

    void TakeSocketEvent()
    {
        if (socket?.DequeueEvent() is not { } socketEvent)
            return;

        lastReceived = Now;
        pingSent = false;
        switch (socketEvent)
        {
            case WebSocketWrapper.OpenEvent:
                Log.Info("onOpen");
                SessionState = ClientEventType.Connected;
                stickyCookie = socket.GetCookie(StickyCookieName) ?? stickyCookie;
                break;

            case WebSocketWrapper.CloseEvent close:
                Log.Info($"onClose: {close.code}");
                SessionState = ClientEventType.Disconnected;
                break;

            case WebSocketWrapper.MessageEvent message:
                onMessage(message);
                break;
        }
    }

    void WatchSilence()
    {
        var idle = Now - Math.Min(lastReceived, lastSent);
        if (SessionState == ClientEventType.SessionStarted && !pingSent && idle > pingInterval)
        {
            pingSent = true;
            sendRaw(new(new PingMsg()));
        }

        // In every state, so this also bounds the wait for the socket to open and for the connection settings.
        if (Now - lastReceived > idleTimeout)
            SessionState = ClientEventType.Disconnected;
    }

    void StartSession(ConnectionSettingsMsg settings)
    {
        consecutiveFails = 0;

        // Silence allowed for no time at all would end every later link as soon as it opened, before any settings
        // could come to put it right.
        if (settings is { pingInterval: > 0, pingTimeout: > 0 })
            (pingInterval, pingTimeout) = (settings.pingInterval, settings.pingTimeout);
        else
            Log.Warning(
                $"Kept the pings as they were: {settings.pingInterval} s and {settings.pingTimeout} s make no sense."
            );
        if (settings.sessionId != sessionId)
            resetSession();

        // A callback of the reset may have logged the player out, and the web token must not come back after that.
        if (disposed)
            return;

        sessionId = settings.sessionId;
        unnamedSession = string.IsNullOrEmpty(sessionId);
        token = settings.token;
        // An empty name is taken as none: it could only ever fail.
        reconnectionServer = string.IsNullOrEmpty(settings.server) ? null : settings.server;
        WoxAuthentication.JwtToken = settings.jwt;
        SessionState = ClientEventType.SessionStarted;
        refreshRpcCallbacks();
    }

    void resetSession()
    {
        // A session that had no name is still numbered, and the next one counts afresh like any other.
        if (!string.IsNullOrEmpty(sessionId) || unnamedSession)
        {
            unnamedSession = false;
            sendSeq = recSeq = 0;
            token = 0;
            reconnectionServer = null;
            sendQ.Clear();
            FailPendingCalls();
            callEvent(ClientEventType.SessionReset, new());
        }

        sessionId = RandomId.Next();
    }
}
