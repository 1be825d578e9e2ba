using System.Net;
using System.Net.WebSockets;
using System.Text;
using Dorvalo.Shared.Wire;

namespace Dorvalo.LocalServer.Tests;

/// <summary>The least that speaks the realtime protocol. It reads only when a test asks for a message.</summary>
public sealed class Peer(Login login) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly List<BaseMsg> unread = [];
    ClientWebSocket socket = new();
    ulong token;
    int lastSent;
    int lastReceived;

    public Login Login => login;

    public string UserId => login.UserId;

    public string? SessionId { get; private set; } = "1234567";

    public CookieContainer Cookies { get; } = new();

    /// <summary>Opens a new socket and asks to start or resume the session.</summary>
    public async Task Open(StandInServer server)
    {
        socket.Dispose();
        socket = new() { Options = { Cookies = Cookies, Proxy = null } };
        await socket.ConnectAsync(new($"ws://127.0.0.1:{server.Port}"), CancellationToken.None);
        await Send(
            new StartMsg
            {
                userId = login.UserId,
                loginToken = login.LoginToken,
                sessionId = SessionId,
                token = token,
            }
        );
    }

    public Task Send(BaseMsg message) =>
        SendText(new DataContainer2(message) { msgId = ++lastSent, ackId = lastReceived }.Serialize());

    public Task SendText(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    public async Task<T> Ask<T>(RPCMsg request)
        where T : RPCMsg
    {
        request.reqId = $"{lastSent:X}";
        await Send(request);
        return Assert.IsType<T>(await Next<RPCMsg>(reply => reply.reqId == request.reqId));
    }

    /// <summary>The oldest such message that has not been taken yet.</summary>
    public async Task<T> Next<T>(Func<T, bool>? matches = null)
        where T : BaseMsg
    {
        while (true)
        {
            if (unread.OfType<T>().FirstOrDefault(matches ?? (_ => true)) is { } found)
            {
                unread.Remove(found);
                return found;
            }
            await Read();
        }
    }

    /// <summary>Takes everything that the server has sent up to now; a ping marks the end.</summary>
    public async Task<List<BaseMsg>> Drain()
    {
        await Send(new PingMsg());
        await Next<PingMsg>();
        List<BaseMsg> all = [.. unread];
        unread.Clear();
        return all;
    }

    /// <summary>Cuts the link; what was on its way is lost.</summary>
    public void Dispose() => socket.Dispose();

    async Task Read()
    {
        using var patience = new CancellationTokenSource(Patience);
        using var container = new MemoryStream();
        await WebSocketStream.CreateReadableMessageStream(socket).CopyToAsync(container, patience.Token);
        var frame = DataContainer2.Deserialize(Encoding.UTF8.GetString(Lz4Container.Unwrap(container.ToArray())));
        var message = (BaseMsg)Serilizer.ClientSerilizer.deserilizerAll(frame.body!, typeof(BaseMsg))!;

        // Nothing numbered may be repeated or skipped.
        if (frame.msgId >= 0)
            Assert.Equal(++lastReceived, frame.msgId);
        if (message is ConnectionSettingsMsg settings)
        {
            if (settings.sessionId != SessionId)
                lastReceived = 0;
            (SessionId, token) = (settings.sessionId, settings.token);
        }
        unread.Add(message);
    }
}
