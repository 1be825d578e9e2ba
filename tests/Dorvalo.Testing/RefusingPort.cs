using System.Net;
using System.Net.Sockets;

namespace Dorvalo.Testing;

/// <summary>
/// A loopback port that refuses every connection for as long as this lives. It holds the port bound without listening
/// on it, and the system gives a bound port to no listener that asks for any free one. A port that was only found free
/// and let go is different: the next listener of the test run can be given it, and that one answers.
/// </summary>
public sealed class RefusingPort : IDisposable
{
    readonly Socket holder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public RefusingPort()
    {
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)holder.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public void Dispose() => holder.Dispose();
}
