using System.Net.WebSockets;
using Kestro.Network;
using Kestro.NetworkAdapter.Brokers;

namespace Dorvalo.Kestro.Tests.Support;

/// <summary>The library in the test host, with a logged-in user and one peer that plays every server.</summary>
sealed class Rig : IDisposable
{
    readonly TestHost game;
    readonly WatchedClock clock = new();
    readonly int mainThread = Environment.CurrentManagedThreadId;
    readonly List<string> heard = [];

    public Rig(TestHost game)
    {
        this.game = game;
        Machine.Current = new Machine { Time = clock, Device = game.Device };
        ServerConfig.Required.ReplaceSetting($"{Peer.Url}/game/", $"{Peer.Url}/center//", $"{Peer.Url}/region");
        Broker = new(ServerConfig.Required.BaseUrl)
        {
            userInfo = new()
            {
                userId = "u1",
                token = "tok",
                gameCenterToken = "gc",
                lang = "Persian",
                clientVersion = "1.2",
            },
        };
        game.Attach(new ExecuteOnMainThread());
    }

    public LoopbackPeer Peer { get; } = new();

    public NetworkHttpBroker Broker { get; }

    public bool IsPausing(int milliseconds) => clock.TakeDelay(milliseconds);

    public void Advance(int milliseconds) => clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Waits until the client has begun a pause of just this length, and lets it pass.</summary>
    public void PassPause(int milliseconds)
    {
        game.WaitFor(() => IsPausing(milliseconds), $"a pause of {milliseconds} ms");
        Advance(milliseconds);
    }

    public FarEnd Accept()
    {
        (PeerRequest Handshake, WebSocket Socket) next = default;
        game.WaitFor(() => Peer.Sockets.TryDequeue(out next));
        return new(game, next.Handshake!, next.Socket!);
    }

    /// <summary>For an event's listener.</summary>
    public void Hear(string what)
    {
        lock (heard)
            heard.Add(Environment.CurrentManagedThreadId == mainThread ? what : $"{what} (off the main thread)");
    }

    /// <summary>Exactly these were heard since the last call.</summary>
    public void Expect(params string[] events)
    {
        game.WaitFor(() => heard.Count >= events.Length, string.Join(", ", events));
        lock (heard)
        {
            Assert.Equal(events, heard);
            heard.Clear();
        }
    }

    /// <summary>However much time passes, the client neither connects nor reports anything.</summary>
    public void ExpectSilence()
    {
        for (var i = 0; i < 10; i++)
        {
            Advance(8000);
            Thread.Sleep(10);
            game.Step();
        }
        Assert.Empty(Peer.Sockets);
        Expect();
    }

    public void Await(Task task)
    {
        game.WaitFor(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Fails<T>(Task task)
        where T : Exception => Assert.Throws<T>(() => Await(task));

    public void Dispose() => Peer.Dispose();
}
