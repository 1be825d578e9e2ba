using System.Net;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dorvalo.LocalServer.Tests;

public sealed record Login(string UserId, string LoginToken, string Password);

/// <summary>A test with a server of its own, on a manual clock and an empty folder.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dorvalo-server-");
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly List<Peer> peers = [];
    bool closed;

    protected FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    protected StandInServer Server { get; private set; } = null!;

    protected ServerOptions Options =>
        new(folder.FullName)
        {
            Port = 0,
            Time = Time,
            Seed = 1,
        };

    protected Catalog Catalog => Server.Run(world => world.Shelf.Catalog);

    protected string StatePath => Path.Combine(folder.FullName, "state.json");

    /// <summary>The code or link of the newest message in the outbox.</summary>
    protected string LastSent => File.ReadLines(Server.OutboxPath).Last().Split(' ')[^1];

    public async ValueTask InitializeAsync() => Server = await StandInServer.StartAsync(Options);

    public async ValueTask DisposeAsync()
    {
        peers.ForEach(peer => peer.Dispose());
        http.Dispose();
        if (!closed)
            await Server.DisposeAsync();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <param name="port">0 takes any free one.</param>
    protected async Task Restart(int port = 0, Action? listening = null)
    {
        await Server.DisposeAsync();
        Server = await StandInServer.StartAsync(Options with { Port = port }, listening);
    }

    /// <summary>Stops the server for good, as its window's closing does, and leaves its folder to whoever takes it.</summary>
    protected async Task Close()
    {
        await Server.DisposeAsync();
        closed = true;
    }

    protected MyClientUserData Record(Peer peer) => Server.Run(world => world.Players[peer.UserId]);

    protected async Task<Login> SignUp(string uuid = "device") =>
        (await Post("auth/sign-up", new { uuid, game = "game" })).ToObject<Login>()!;

    /// <summary>A peer whose socket is open and whose start message is on its way.</summary>
    protected async Task<Peer> Open(Login login)
    {
        peers.Add(new(login));
        await peers[^1].Open(Server);
        return peers[^1];
    }

    /// <summary>A peer with a started session: a new guest, unless a login is given.</summary>
    protected async Task<Peer> Connect(Login? login = null)
    {
        var peer = await Open(login ?? await SignUp($"device {peers.Count}"));
        await peer.Next<ConnectionSettingsMsg>();
        return peer;
    }

    /// <summary>Posts to the game center, expects the status and returns the answer.</summary>
    protected async Task<JToken> Post(string path, object body, HttpStatusCode expected = HttpStatusCode.OK)
    {
        var content = new StringContent(JsonConvert.SerializeObject(body), Encoding.UTF8, "application/json");
        return JToken.Parse(await Fetch($"{Server.Url}/v1/{path}", content, expected));
    }

    /// <summary>Presses the button of a local page.</summary>
    protected Task<string> Submit(JToken? url, string input = "", HttpStatusCode expected = HttpStatusCode.OK) =>
        Fetch((string)url!, new FormUrlEncodedContent([new("input", input)]), expected);

    protected async Task<string> Fetch(
        string url,
        HttpContent? body = null,
        HttpStatusCode expected = HttpStatusCode.OK
    )
    {
        using var response = await http.SendAsync(
            new(body is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = body }
        );
        Assert.Equal(expected, response.StatusCode);
        return await response.Content.ReadAsStringAsync();
    }
}
