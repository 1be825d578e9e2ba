using System.Diagnostics;
using Dorvalo.Online.Common;
using Qel.BrenwickGameCenter;
using Qel.Client;
using Qel.Common;
using QelStandalone.Core.ClientMessage;
using static Qel.Client.Client;

namespace Dorvalo.Online;

/// <summary>
/// The game's one door to the realtime server. It owns the session client, reports its state, routes what the server
/// pushes and keeps the server's time. Discovery and a forced logout replace it, so nobody should hold on to one.
/// </summary>
public partial class MainApi : Behaviour
{
    static MainApi? current;

    /// <summary>Null before the first connect and after a logout.</summary>
    public Client? client;

    public Action<ClientEventType>? OnConnectionStatusChanged;

    /// <summary>Runs after a logout, the player's own or a forced one.</summary>
    public Action? OnLogout;

    public static MainApi Instance
    {
        get
        {
            if (current == null)
            {
                current = Create("MainApi");
                Log.Info("------------------------------------------------------------");
            }

            return current;
        }
    }

    Client ConnectedClient => client ?? throw new InvalidOperationException("There is no session client before Init.");

    /// <summary>Connects with the stored credentials and starts routing.</summary>
    public void Init()
    {
        connect();
        setup();
    }

    /// <summary>Signs up a guest and connects; calls back with whether that gave an account.</summary>
    public virtual void SignUp(Action<Error?, bool> onResult)
    {
        Log.Info("Has no account, signing up");
        WoxAuthentication.SignUp(
            (error, password) =>
            {
                Log.Info("sign up response");
                var signedUp = !string.IsNullOrEmpty(password);
                if (error != null)
                {
                    Log.Warning(error.ToString());
                }
                else if (!signedUp)
                {
                    Log.Info("else of else");
                }
                else
                {
                    Log.Info("Sign up successful, userId: " + WoxAuthentication.cachedUserId);

                    // Nobody would ever end the client of an object that was replaced in the meantime.
                    if (current == this)
                        connect();
                }

                Log.Info("end");
                onResult(error, signedUp);
            }
        );
    }

    public virtual void Logout(Action? onResult = null)
    {
        WoxAuthentication.Logout();
        EndClient();
        onResult?.Invoke();
        OnLogout?.Invoke();
    }

    /// <summary>Destroys this object and ends its client; <see cref="Instance"/> then makes a fresh one.</summary>
    public virtual void Dispose()
    {
        Retire();
        Node.Destroy();
    }

    /// <inheritdoc cref="Client.SendRPC{T}(RPCMsg, Action{RPCError, T})"/>
    public void SendRPC<T>(RPCMsg body, Action<RPCError?, T?> onResult)
        where T : RPCMsg => ConnectedClient.SendRPC(body, onResult);

    /// <inheritdoc cref="Client.SendRPC{T}(RPCMsg, int, Action{RPCError, T})"/>
    public void SendRPC<T>(RPCMsg body, int timeout, Action<RPCError?, T?> onResult)
        where T : RPCMsg => ConnectedClient.SendRPC(body, timeout, onResult);

    public DataContainer2 SendRoomMessage(string? roomId, RoomMsg message, bool immediate = false) =>
        ConnectedClient.SendRoomMessage(roomId, message, immediate);

    /// <summary>Drops the connection, which the client then makes again.</summary>
    public void ForceClose() => client?.ForceClose();

    protected override void OnDestroy() => Retire();

    static MainApi Create(string name) => MonoHost.GetNew(name).Node.Attach(new MainApi());

    void connect()
    {
        if (client != null)
            Log.Info("connect client != null");
        EndClient();

        var fresh = client = new(WoxAuthentication.cachedUserId, WoxAuthentication.cachedLoginToken);
        Forward(ClientEventType.Connected, "Connected");
        Forward(ClientEventType.Connecting, "Connecting");
        fresh.AddListener(ClientEventType.DirectMessage, e => Log.Info("DirectMessage: " + Credentials.MaskedJson(e)));
        Forward(ClientEventType.Disconnected, "Disconnected");
        fresh.AddListener(ClientEventType.RoomMessage, e => LogRoomMessage((RoomMessageEventArgs)e));
        fresh.AddListener(ClientEventType.RoomMessage, e => onRoomMesg((RoomMessageEventArgs)e));
        fresh.AddListener(ClientEventType.RoomError, e => onRoomError?.Invoke((RoomErrorEventArgs)e));
        Forward(ClientEventType.SessionStarted, "Session started, ready!");
        Forward(ClientEventType.StartingSession, "Starting session");
        Forward(ClientEventType.ForceLogout, "Forced Logout");
        fresh.AddListener(ClientEventType.ForceLogout, _ => LogOutByForce());
        fresh.AddListener(ClientEventType.DirectMessage, e => onDirectMesg?.Invoke((DirectMessageEventArgs)e));

        // The calls by name alone: their files and lines would have the runtime read the symbol files, and keep them.
        Log.Info($"Mainapi connect go to connect client {fresh.GetHashCode()}\n{new StackTrace(fNeedFileInfo: false)}");
        fresh.Connect(Config.wsUrl);

        void Forward(ClientEventType status, string logLine) =>
            fresh.AddListener(
                status,
                _ =>
                {
                    Log.Info(logLine);
                    connectionStatusChanged(status);
                }
            );
    }

    void connectionStatusChanged(ClientEventType status)
    {
        if (OnConnectionStatusChanged == null)
            Log.Info("OnConnectionStatusChanged==null");
        else
            OnConnectionStatusChanged(status);
    }

    void LogOutByForce()
    {
        WoxAuthentication.Logout();
        Dispose();
        OnLogout?.Invoke();
    }

    void Retire()
    {
        EndClient();
        if (current == this)
            current = null;
    }

    void EndClient()
    {
        // A client that fails to close must not keep the next one from being made.
        try
        {
            client?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"The old client did not close: {e.Message}");
        }

        client = null;
    }
}
