using System.Diagnostics.CodeAnalysis;
using static Qel.Client.Client;

namespace Dorvalo.Online.Tests.Support;

/// <summary>A session client in the test host, with a peer that plays the game server.</summary>
sealed class SessionRig : IDisposable
{
    readonly TestHost game;

    // Another client of the test run may still knock on this port, when it was once its own server's. Its sockets
    // name no path of this rig's, and are never taken for this client's.
    readonly string path = "/" + Guid.NewGuid().ToString("N");

    /// <param name="prepare">Sets the peer up before the client first knocks.</param>
    public SessionRig(TestHost game, Action<LoopbackPeer>? prepare = null)
    {
        this.game = game;
        prepare?.Invoke(Peer);
        Client = new("u1", "login-secret");
        foreach (var type in Enum.GetValues<ClientEventType>())
            Client.AddListener(type, _ => Events.Add((type, game.Clock.GetUtcNow())));
        Client.Connect(Address);
    }

    public LoopbackPeer Peer { get; } = new();

    public string Address => Peer.Url.Replace("http://", "ws://") + path;

    public Client Client { get; }

    /// <summary>Every event of the client with the time of the manual clock.</summary>
    public List<(ClientEventType Type, DateTimeOffset At)> Events { get; } = [];

    public IEnumerable<ClientEventType> EventTypes => Events.Select(e => e.Type);

    public FarEnd Accept()
    {
        FarEnd? far = null;
        game.WaitFor(() => TryAccept(out far), "a socket");
        return far!;
    }

    /// <summary>Takes this client's socket if one has come, and cuts any other that came before it.</summary>
    public bool TryAccept([NotNullWhen(true)] out FarEnd? far)
    {
        while (Peer.Sockets.TryDequeue(out var next))
        {
            if (next.Handshake.Line == "GET " + path)
            {
                far = new(game, next.Handshake, next.Socket);
                return true;
            }
            next.Socket.Abort();
        }
        far = null;
        return false;
    }

    /// <summary>A far end whose session has started.</summary>
    public FarEnd Started(string? sessionId = null)
    {
        game.RunUntil(() => Client.SessionState != ClientEventType.Disconnected);
        var far = Accept();
        far.Admit(sessionId);
        WaitFor(ClientEventType.SessionStarted);
        return far;
    }

    public void WaitFor(ClientEventType state) => game.WaitFor(() => Client.SessionState == state, state.ToString());

    /// <summary>Sends a request and counts every call of its callback.</summary>
    public List<(RPCError? Error, T? Reply)> Ask<T>(RPCMsg request, int timeout = 20)
        where T : RPCMsg
    {
        List<(RPCError?, T?)> calls = [];
        Client.SendRPC<T>(request, timeout, (error, reply) => calls.Add((error, reply)));
        return calls;
    }

    public void Dispose()
    {
        Client.Dispose();
        Peer.Dispose();
    }
}
