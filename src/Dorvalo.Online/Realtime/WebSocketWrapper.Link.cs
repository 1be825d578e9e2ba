using System.Buffers;
using System.Net.WebSockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Dorvalo.Shared.Wire;
using Kestro.NetworkAdapter.Brokers;
using Qel.Common;

namespace Qel.Client;

// The side that runs on pool threads.
public sealed partial class WebSocketWrapper
{
    const int MaxMessageLength = Lz4Container.HeaderLength + Lz4Container.MaxDecodedLength;
    const int ReadSize = 16 << 10;

    // The status that stands for a link that ended without a close frame.
    const int AbnormalClosure = 1006;

    // How long the peer has to answer our close frame before the link is cut.
    static readonly TimeSpan closeGrace = TimeSpan.FromSeconds(2);

    async Task RunAsync(string url)
    {
        try
        {
            var address = new Uri(url);
            using var http = new HttpMessageInvoker(CreateHandler(address));
            socket.Options.KeepAliveInterval = TimeSpan.Zero; // The session has pings of its own.
            if (ownCookies.Count > 0)
                socket.Options.SetRequestHeader(
                    "Cookie",
                    string.Join("; ", ownCookies.Select(c => $"{c.Name}={c.Value}"))
                );

            await socket.ConnectAsync(address, http, abort.Token);
            Socket_OnOpen();

            var sending = SendQueuedAsync();
            await ReceiveUntilClosedAsync();
            Socket_OnClose((int?)socket.CloseStatus ?? AbnormalClosure, socket.CloseStatusDescription);
            outgoing.Writer.TryComplete();
            await sending;
        }
        catch (Exception e)
        {
            Socket_OnClose(AbnormalClosure, e.GetBaseException().Message);
        }
        finally
        {
            outgoing.Writer.TryComplete();
            socket.Dispose();
        }
    }

    SocketsHttpHandler CreateHandler(Uri address) =>
        new()
        {
            CookieContainer = serverCookies,
            UseProxy = !address.IsLoopback,
            AllowAutoRedirect = false,
            SslOptions =
            {
                EnabledSslProtocols = SslProtocols.Tls12,
                CertificateRevocationCheckMode = X509RevocationMode.NoCheck,
            },
            PlaintextStreamFilter = BinaryFrameStream.Under,
        };

    async Task SendQueuedAsync()
    {
        try
        {
            await foreach (var text in outgoing.Reader.ReadAllAsync())
                await socket.SendAsync(Utils.GetUTF8Bytes(text), WebSocketMessageType.Text, true, abort.Token);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, abort.Token);
        }
        catch (Exception)
        {
            // The receiving side reports the broken link.
            socket.Abort();
        }
    }

    async Task ReceiveUntilClosedAsync()
    {
        var message = new ArrayBufferWriter<byte>();
        var tooLong = false;
        while (true)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(ReadSize), abort.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return;

            // The rest of an overlong message is read over one spot of the buffer, so the link outlives it.
            tooLong |= message.WrittenCount + part.Count > MaxMessageLength;
            if (!tooLong)
                message.Advance(part.Count);
            if (!part.EndOfMessage)
                continue;

            if (tooLong)
                Log.Warning($"Dropped a socket message of more than {MaxMessageLength} bytes");
            else
                Socket_OnMessage(message.WrittenSpan);
            message.ResetWrittenCount();
            tooLong = false;
        }
    }
}
