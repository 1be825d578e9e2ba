using System.Net;
using System.Net.Sockets;

namespace Dorvalo.Testing;

/// <summary>
/// Ports below the range from which the system picks one for a listener that asks for any free port (that range
/// starts above 32767 on Linux, Windows and macOS). A server that is stopped and started again on its port must take
/// one of these: a freed port of the range can go straight to another listener of the test run.
/// </summary>
public static class Ports
{
    /// <summary>A port of that kind that nothing listens on now.</summary>
    public static int Free()
    {
        while (true)
        {
            var port = Random.Shared.Next(20_000, 32_000);
            try
            {
                using var probe = new TcpListener(IPAddress.Loopback, port);
                probe.Start();
                return port;
            }
            catch (SocketException)
            {
                // Taken: another.
            }
        }
    }
}
