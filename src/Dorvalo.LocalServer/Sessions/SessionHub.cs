using Microsoft.AspNetCore.Http;

namespace Dorvalo.LocalServer.Sessions;

/// <summary>The realtime sessions: starts, resumes and ends them, and pushes messages to users.</summary>
public sealed class SessionHub
{
    const string StickyCookie = "STICKYCOOKIE";
    const int PingIntervalSeconds = 10;
    const int PingTimeoutSeconds = 5;

    /// <summary>How long a session waits for its client to come back.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly World world;
    readonly List<Session> sessions = [];

    internal SessionHub(World world)
    {
        this.world = world;
        world.Accounts.SignedOut += account => ForceLogout(account.Id);
        world.Loop.Ticked += () =>
            sessions.RemoveAll(session => session.Connection is null && world.Now - session.AwaySince >= Patience);
    }

    /// <summary>A message that is not about the session itself.</summary>
    public event Action<Session, BaseMsg>? Received;

    /// <summary>The user with this id connected, or lost a connection.</summary>
    public event Action<string>? PresenceChanged;

    public bool IsConnected(string userId) => Of(userId).Any(session => session.Connection is not null);

    /// <summary>A user who has just dropped gets the message on resuming; one without a session never does.</summary>
    public void Push(string userId, BaseMsg message)
    {
        foreach (var session in Of(userId))
            session.Send(message);
    }

    /// <summary>A client that lost its session's token starts a new one under the same id, and the newest is the live one.</summary>
    internal Connection? ConnectionOf(string sessionId) =>
        sessions.FindLast(session => session.Id == sessionId)?.Connection;

    internal async Task ServeAsync(HttpContext context)
    {
        // The cookie leads a client back to the node that holds its session, and here there is only one.
        context.Response.Cookies.Append(StickyCookie, "local");
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new Connection(socket);
        await connection.RunAsync(text => Receive(connection, text), context.RequestAborted);
        world.Loop.Run(() =>
        {
            if (SessionOn(connection) is { } session)
                Detach(session);
        });
    }

    void Receive(Connection connection, string text)
    {
        DataContainer2 frame;
        BaseMsg message;
        try
        {
            frame = DataContainer2.Deserialize(text);
            message = (BaseMsg)Serilizer.ClientSerilizer.deserilizerAll(frame.body!, typeof(BaseMsg))!;
        }
        catch (Exception e)
        {
            // Only the kind of failure: its text may quote the frame, and with it a token.
            Log.Warning($"The local server dropped a frame that it could not read ({e.GetType().Name}).");
            return;
        }
        world.Loop.Run(() => Dispatch(connection, frame, message));
    }

    void Dispatch(Connection connection, DataContainer2 frame, BaseMsg message)
    {
        connection.FramesHandled++;
        if (message is StartMsg start && connection.Session is null)
        {
            Start(connection, frame, start);
            return;
        }
        if (SessionOn(connection) is not { } session)
            return;

        session.Receive(frame);
        if (message is PingMsg)
            session.SendOnce(new PingMsg());
        else if (message is LogoutMsg)
            End(session);
        else
            Received?.Invoke(session, message);
    }

    void Start(Connection connection, DataContainer2 frame, StartMsg start)
    {
        if (world.Accounts.SignedIn(start.userId, start.loginToken) is not { } account)
        {
            connection.Send(new(new ForceLogoutMsg()) { msgId = Connection.Unnumbered });
            connection.Close();
            return;
        }

        var session = Of(account.Id).Find(known => known.Id == start.sessionId && known.Token == start.token);
        var isLost = false;
        if (session is null)
        {
            // A new client keeps the id that it drew, unless an earlier session of the user still holds it. Any
            // other id tells a client that its session is gone.
            var isNew = start.token == 0 && frame.ackId == 0;
            var keeps = isNew && start.sessionId is { } drawn && !Of(account.Id).Exists(known => known.Id == drawn);
            session = new(account.Id, keeps ? start.sessionId! : Secret.New());
            sessions.Add(session);
            isLost = !isNew;
        }

        session.Receive(frame);
        session.Attach(
            connection,
            new()
            {
                sessionId = session.Id,
                token = session.Token,
                pingInterval = PingIntervalSeconds,
                pingTimeout = PingTimeoutSeconds,
                sessionTimeout = (int)Patience.TotalSeconds,
            }
        );
        PresenceChanged?.Invoke(account.Id);

        // What was pushed to the lost session went with it, and so did the news of a fee paid back after a restart.
        if (isLost && world.Players.Find(account.Id) is { } player)
            world.Players.Publish(player);
    }

    void ForceLogout(string userId)
    {
        foreach (var session in Of(userId))
        {
            session.SendOnce(new ForceLogoutMsg());
            End(session);
        }
    }

    void End(Session session)
    {
        sessions.Remove(session);
        Detach(session);
    }

    void Detach(Session session)
    {
        session.Detach(world.Now);
        PresenceChanged?.Invoke(session.UserId);
    }

    List<Session> Of(string userId) => sessions.FindAll(session => session.UserId == userId);

    /// <summary>Null also when the session has ended or has moved on to a newer socket.</summary>
    static Session? SessionOn(Connection connection) =>
        connection.Session?.Connection == connection ? connection.Session : null;
}
