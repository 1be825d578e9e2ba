using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using Dorvalo.Shared.Wire;
using Newtonsoft.Json.Linq;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// A line to a server that passes what the game sends as it is, and what the server answers through a
/// <see cref="Mangler"/>: HTTP bodies and socket frames are unpacked, damaged now and then, and packed again as the
/// server would. Launch the game against its <see cref="Url"/>.
/// </summary>
public sealed class MangledLink : IDisposable
{
    public const string SocketTarget = "socket";

    readonly LoopbackPeer front = new();
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    readonly CancellationTokenSource ending = new();
    readonly string serverUrl;

    // The session that the server's latest connection settings name, before any damage.
    volatile string? sessionNamed;

    public MangledLink(string serverUrl, Mangler mangler)
    {
        this.serverUrl = serverUrl;
        Mangler = mangler;
        front.Answer = Forward;
        // The game may have taken a damaged name for its session, which the server does not know; the frames on the
        // socket are counted all the same, under the name that the server gave.
        Pacing.Register(
            Url,
            (session, sent, received) => Pacing.Of(serverUrl)?.Invoke(sessionNamed ?? session, sent, received) != false
        );
        _ = Task.Run(AcceptSocketsAsync);
    }

    public string Url => front.Url;

    public Mangler Mangler { get; }

    /// <summary>
    /// Changes what the server sends before the mangler sees it: given the request's target, or <see cref="SocketTarget"/> for a frame,
    /// and the text, it gives the text to pass on. It runs on the link's threads.
    /// </summary>
    public Func<string, string, string>? Rewrite { get; set; }

    public void Dispose()
    {
        Pacing.Register(Url, null);
        ending.Cancel();
        front.Dispose();
        http.Dispose();
    }

    (int Status, string Body) Forward(PeerRequest request)
    {
        var (method, target) = (request.Line.Split(' ')[0], request.Line.Split(' ', 2)[1]);
        using var message = new HttpRequestMessage(new(method), serverUrl + target);
        if (request.Body.Length > 0 || method is "POST" or "PUT")
            message.Content = new ByteArrayContent(request.Body)
            {
                Headers = { { "Content-Type", request.Headers.GetValueOrDefault("Content-Type", "application/json") } },
            };
        if (request.Headers.TryGetValue("lang", out var language))
            message.Headers.Add("lang", language);

        try
        {
            using var answer = http.Send(message, ending.Token);
            var body = new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
            return ((int)answer.StatusCode, Mangler.Pass(Rewrite?.Invoke(target, body) ?? body, target));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            return (502, "");
        }
    }

    async Task AcceptSocketsAsync()
    {
        while (!ending.IsCancellationRequested)
        {
            while (front.Sockets.TryDequeue(out var accepted))
                _ = CarryAsync(accepted.Handshake, accepted.Socket);
            await Task.Delay(1);
        }
    }

    async Task CarryAsync(PeerRequest handshake, WebSocket near)
    {
        using var _ = near;
        using var far = new ClientWebSocket();
        far.Options.KeepAliveInterval = TimeSpan.Zero;
        if (handshake.Headers.TryGetValue("Cookie", out var cookies))
            far.Options.SetRequestHeader("Cookie", cookies);
        try
        {
            var target = handshake.Line.Split(' ', 2)[1];
            await far.ConnectAsync(new Uri("ws" + serverUrl["http".Length..] + target), ending.Token);
            await Task.WhenAny(CopyAsync(near, far, Keep), CopyAsync(far, near, Damage));
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // One end went away; the game sees the link drop.
        }
        finally
        {
            near.Abort();
            far.Abort();
        }
    }

    static byte[] Keep(byte[] frame) => frame;

    byte[] Damage(byte[] frame)
    {
        var text = Encoding.UTF8.GetString(Lz4Container.Unwrap(frame));
        if (text.Contains($"\"{typeof(ConnectionSettingsMsg).FullName}\""))
            sessionNamed = (string?)JObject.Parse(text).SelectToken("body.value.sessionId");
        return Lz4Container.Wrap(Encoding.UTF8.GetBytes(Mangler.Pass(Rewrite?.Invoke(SocketTarget, text) ?? text)));
    }

    async Task CopyAsync(WebSocket from, WebSocket to, Func<byte[], byte[]> change)
    {
        var message = new ArrayBufferWriter<byte>();
        while (true)
        {
            var part = await from.ReceiveAsync(message.GetMemory(16 << 10), ending.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return;

            message.Advance(part.Count);
            if (!part.EndOfMessage)
                continue;

            await to.SendAsync(change(message.WrittenSpan.ToArray()), part.MessageType, true, ending.Token);
            message.ResetWrittenCount();
        }
    }
}
