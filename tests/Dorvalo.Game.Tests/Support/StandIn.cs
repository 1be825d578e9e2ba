using Dorvalo.LocalServer;
using Microsoft.AspNetCore.Connections;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// A stand-in server of a test's own, on a free port and the test's clock. Made inside a scenario it ends with that
/// scenario; made outside, its <see cref="Url"/> can serve several, one after another or side by side. Its port is one
/// that the system never hands out by itself, so that nothing else takes it while the server is down for a restart.
/// </summary>
public sealed class StandIn : IDisposable
{
    readonly TempFolder folder = new();
    readonly ServerOptions options;

    public StandIn(TimeProvider clock, Func<ServerOptions, ServerOptions>? change = null)
    {
        var options = new ServerOptions(folder.FullPath)
        {
            Port = 0,
            Time = clock,
            Seed = 1,
        };
        this.options = change?.Invoke(options) ?? options;
        Server = StartOnAFreePort(this.options);
        Url = Server.Url;
    }

    /// <summary>The running server; after <see cref="Kill"/>, the one that was.</summary>
    public StandInServer Server { get; private set; }

    /// <summary>Stays the same through restarts.</summary>
    public string Url { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Comes after each restart, with the new server.</summary>
    public event Action<StandInServer>? Started;

    /// <summary>Ends the server as if its process were killed: sockets are cut and nothing more is saved.</summary>
    public void Kill()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Pacing.Register(Url, null);
        Task.Run(() => Server.DisposeAsync().AsTask()).Wait();
    }

    /// <summary>Starts a new server on the same port and the same state file.</summary>
    public void Restart()
    {
        Kill();
        Server = Start(options with { Port = new Uri(Url).Port });
        IsRunning = true;
        Started?.Invoke(Server);
    }

    public void Dispose()
    {
        Kill();
        folder.Dispose();
    }

    static StandInServer StartOnAFreePort(ServerOptions options)
    {
        while (true)
        {
            try
            {
                return Start(options with { Port = Ports.Free() });
            }
            catch (AggregateException e) when (e.InnerException?.InnerException is AddressInUseException)
            {
                // Another test took the port between the look and the start.
            }
        }
    }

    static StandInServer Start(ServerOptions options)
    {
        var server = Task.Run(() => StandInServer.StartAsync(options)).Result;
        Pacing.Register(server.Url, server.IsLevelWith);
        return server;
    }
}
