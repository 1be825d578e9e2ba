using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Dorvalo.Online.Tests.Support;

/// <summary>
/// A loopback line to a server, which a test can silence or cut. With a certificate it ends TLS in front of a server
/// that speaks plain HTTP.
/// </summary>
sealed class Relay : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<TcpClient> ends = [];
    readonly int serverPort;
    readonly X509Certificate2? certificate;
    volatile bool silent;

    public Relay(string serverUrl, X509Certificate2? certificate = null)
    {
        (serverPort, this.certificate) = (new Uri(serverUrl).Port, certificate);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    /// <summary>How each connection began: the first bytes that the client sent, as text, and the TLS version.</summary>
    public ConcurrentQueue<(string Text, SslProtocols Tls)> Openings { get; } = new();

    /// <summary>How many connections the relay has taken.</summary>
    public int Connections => connections;

    int connections;

    /// <summary>Loses every byte from now on, and tells neither side.</summary>
    public void Silence() => silent = true;

    public void Mend() => silent = false;

    public void Dispose()
    {
        listener.Dispose();
        lock (ends)
            ends.ForEach(end => end.Dispose());
    }

    async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = CarryAsync(await listener.AcceptTcpClientAsync());
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The relay was disposed.
        }
    }

    async Task CarryAsync(TcpClient near)
    {
        using var far = new TcpClient();
        Interlocked.Increment(ref connections);
        lock (ends)
            ends.AddRange(near, far);
        try
        {
            if (await SecureAsync(near.GetStream()) is not { } nearStream)
                return;
            var tls = (nearStream as SslStream)?.SslProtocol ?? SslProtocols.None;

            await far.ConnectAsync(IPAddress.Loopback, serverPort);
            await Task.WhenAny(CopyAsync(nearStream, far.GetStream(), tls), CopyAsync(far.GetStream(), nearStream));
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
            // One side went away.
        }
        finally
        {
            near.Dispose();
        }
    }

    /// <summary>Null when the TLS handshake failed.</summary>
    async Task<Stream?> SecureAsync(Stream plain)
    {
        if (certificate == null)
            return plain;

        var tls = new SslStream(plain);
        try
        {
            await tls.AuthenticateAsServerAsync(certificate);
            return tls;
        }
        catch (Exception e) when (e is AuthenticationException or IOException)
        {
            return null;
        }
    }

    /// <param name="tls">The version of the client's TLS, when the opening is to be recorded.</param>
    async Task CopyAsync(Stream from, Stream to, SslProtocols? tls = null)
    {
        var buffer = new byte[16 << 10];
        while (await from.ReadAsync(buffer) is > 0 and var length)
        {
            if (tls is { } version)
                Openings.Enqueue((Encoding.ASCII.GetString(buffer, 0, length), version));
            tls = null;
            if (!silent)
                await to.WriteAsync(buffer.AsMemory(0, length));
        }
    }
}
