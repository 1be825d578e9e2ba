using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Newtonsoft.Json;

namespace Dorvalo.LocalServer;

/// <summary>The stand-in for the game's remote servers: HTTP and the realtime socket on one loopback port.</summary>
public sealed class StandInServer : IAsyncDisposable
{
    readonly WebApplication host;
    readonly World world;
    readonly FolderHold hold;

    StandInServer(WebApplication host, World world, FolderHold hold) =>
        (this.host, this.world, this.hold) = (host, world, hold);

    /// <summary>The base address, without a closing slash.</summary>
    public string Url => world.Web.Url;

    public int Port => new Uri(Url).Port;

    /// <summary>The file that takes the place of mail and Telegram.</summary>
    public string OutboxPath => world.Outbox.Path;

    /// <param name="listening">
    /// Runs as soon as the port is held, before the state is read: requests from then on are answered once it is.
    /// </param>
    /// <exception cref="StandInElsewhereException">Another process keeps the folder.</exception>
    /// <exception cref="IOException">The port is taken.</exception>
    public static async Task<StandInServer> StartAsync(ServerOptions options, Action? listening = null)
    {
        // Keeping the folder is what entitles a process to the state file, so the folder comes first.
        var hold = FolderHold.Take(options.Folder);

        // The packaged data files are read while the web host starts: neither waits for the other.
        var shelf = Task.Run(() => new Shelf());
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, options.Port));

        var host = builder.Build();
        var ready = new TaskCompletionSource<World>(TaskCreationOptions.RunContinuationsAsynchronously);
        host.UseWebSockets().Run(async context => await ServeAsync(await ready.Task, context));
        try
        {
            await host.StartAsync().ConfigureAwait(false);
            var url = host.Urls.Single();
            hold.Name(new Uri(url).Port);
            listening?.Invoke();
            var world = new World(options, url, await shelf.ConfigureAwait(false));
            ready.SetResult(world);
            return new(host, world, hold);
        }
        catch
        {
            ready.SetCanceled();
            await host.DisposeAsync().ConfigureAwait(false);
            hold.Dispose();
            throw;
        }
    }

    /// <summary>The port or the files could not be had.</summary>
    internal static bool IsStartFailure(Exception failure) =>
        failure
            is IOException
                or UnauthorizedAccessException
                or SocketException
                or InvalidDataException
                or JsonException;

    /// <summary>Reads or changes the server's state from outside, in turn with the requests.</summary>
    public T Run<T>(Func<World, T> work) => world.Loop.Run(() => work(world));

    public void Run(Action<World> work) => world.Loop.Run(() => work(world));

    /// <summary>Whether a client with these counts of frames on its socket has none on their way, in either direction.</summary>
    public bool IsLevelWith(string sessionId, int sent, int received) =>
        world.Loop.Read(() =>
            world.Sessions.ConnectionOf(sessionId) is { } link
            && (link.FramesHandled, link.FramesSent) == (sent, received)
        );

    public async ValueTask DisposeAsync()
    {
        world.Loop.Stop();
        // Without a grace period: open sockets are cut, as they are when a process ends.
        await host.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        await host.DisposeAsync().ConfigureAwait(false);
        hold.Dispose();
    }

    static Task ServeAsync(World world, HttpContext context) =>
        context.WebSockets.IsWebSocketRequest ? world.Sessions.ServeAsync(context) : world.Web.ServeAsync(context);

    /// <summary>Leaves Ctrl+C and the other signals to the program that the server runs in.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
