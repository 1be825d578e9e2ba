using Dorvalo.LocalServer;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// A stand-in server of a test's own, on a free port and the test's clock. Made inside a scenario it ends with that
/// scenario; made outside, its <see cref="Url"/> can serve several, one after another or side by side.
/// </summary>
public sealed class StandIn : IDisposable
{
    readonly TempFolder folder = new();

    public StandIn(TimeProvider clock, Func<ServerOptions, ServerOptions>? change = null)
    {
        var options = new ServerOptions(folder.FullPath)
        {
            Port = 0,
            Time = clock,
            Seed = 1,
        };
        Server = Task.Run(() => StandInServer.StartAsync(change?.Invoke(options) ?? options)).Result;
        Pacing.Register(Url, Server.IsLevelWith);
    }

    public StandInServer Server { get; }

    public string Url => Server.Url;

    public void Dispose()
    {
        Pacing.Register(Url, null);
        Task.Run(() => Server.DisposeAsync().AsTask()).Wait();
        folder.Dispose();
    }
}
