/*
 * Runs a small server on the loopback interface, so that a client can be tested over real
 * connections. The constructor starts an accept loop, and Serve reads one request from each
 * connection. A WebSocket handshake is completed and its socket put into Sockets; another request
 * is put into Requests, answered through Answer and its connection closed. The queues are
 * concurrent because the serving tasks fill them while the test reads.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Dorvalo.Testing;

/// <param name="Line">The method and the target as they were on the wire, such as "GET /a%2Fb".</param>
public sealed record PeerRequest(string Line, Dictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);
}

/// <summary>A bare HTTP and WebSocket server that records what it is sent and answers as the test says.</summary>
public sealed class LoopbackPeer : IDisposable
{
    /// <summary>
    /// The WebSocket protocol fixes this value. It is joined to the client's key and hashed for the
    /// handshake, and a client refuses a proof made with another one.
    /// </summary>
    const string WebSocketGuid = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start; Url is therefore
    /// built after that call.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackPeer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(async () =>
        {
            // Serve is not awaited, so a slow answer does not hold up the next connection. The
            // loop ends when Dispose makes the accept throw.
            while (true)
                _ = Serve(await listener.AcceptSocketAsync());
        });
    }

    /// <summary>Without a trailing "/".</summary>
    public string Url { get; }

    public Func<PeerRequest, (int Status, string Body)> Answer { get; set; } = _ => (404, "");

    /// <summary>Off, a socket's handshake gets an <see cref="Answer"/> like any other request.</summary>
    public bool AcceptsSockets { get; set; } = true;

    public ConcurrentQueue<PeerRequest> Requests { get; } = new();

    public ConcurrentQueue<(PeerRequest Handshake, WebSocket Socket)> Sockets { get; } = new();

    public void Dispose() => listener.Dispose();

    async Task Serve(Socket connection)
    {
        var stream = new NetworkStream(connection, ownsSocket: true);
        var request = await Read(stream);
        if (AcceptsSockets && request.Headers.TryGetValue("Sec-WebSocket-Key", out var key))
        {
            var proof = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + WebSocketGuid)));
            await Write(stream, 101, $"Connection: Upgrade\r\nUpgrade: websocket\r\nSec-WebSocket-Accept: {proof}");
            // The stream stays open on this path, because the WebSocket goes on using it; closing
            // it falls to whoever takes the socket from the queue.
            Sockets.Enqueue((request, WebSocket.CreateFromStream(stream, new() { IsServer = true })));
            return;
        }

        await using (stream)
        {
            // Recorded before the answer is sent, so a client that has its response can count on
            // finding the request here.
            Requests.Enqueue(request);
            var (status, body) = Answer(request);
            await Write(
                stream,
                status,
                $"Connection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}",
                body
            );
        }
    }

    static ValueTask Write(Stream stream, int status, string headers, string body = "") =>
        stream.WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status} -\r\n{headers}\r\n\r\n{body}"));

    static async Task<PeerRequest> Read(Stream stream)
    {
        var head = "";
        // Read byte by byte up to the blank line, so that nothing of the body is taken along with
        // the head.
        for (var next = new byte[1]; !head.EndsWith("\r\n\r\n"); head += (char)next[0])
            await stream.ReadExactlyAsync(next);

        var lines = head.TrimEnd().Split("\r\n");
        // Split at the first colon only, since a value such as a host with a port has a colon of
        // its own. Names keep the case they were sent in, and lookups depend on it.
        var headers = lines[1..]
            .Select(line => line.Split(':', 2))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim());
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        await stream.ReadExactlyAsync(body);
        // Cuts off the HTTP version after the last space: "GET /a HTTP/1.1" becomes "GET /a".
        return new(lines[0][..lines[0].LastIndexOf(' ')], headers, body);
    }
}
