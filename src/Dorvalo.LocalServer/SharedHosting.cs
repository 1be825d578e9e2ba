using Microsoft.AspNetCore.Connections;

namespace Dorvalo.LocalServer;

/// <summary>
/// A game window's share in hosting the server. The first window of a state folder hosts it; the others use that one,
/// and one of them takes over when it closes. A window never plays on the stand-in of another folder, whose accounts
/// it would lose when it took over: when that one holds the port, the window hosts its own on another.
/// </summary>
public sealed class SharedHosting : IDisposable
{
    static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    // A host names its port once it listens, a moment after it has taken the folder.
    static readonly TimeSpan NamingInterval = TimeSpan.FromMilliseconds(50);

    // A keeper that has not named its port in five seconds is stuck, and the window must not wait on it for ever.
    const int NamingTries = 100;

    readonly CancellationTokenSource closing = new();
    readonly TaskCompletionSource firstTry = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task<StandInServer?> hosted;

    /// <summary>Returns at once; the server starts in the background.</summary>
    public SharedHosting(ServerOptions options)
    {
        Port = options.Port;
        hosted = Task.Run(() => HostAsync(options));
    }

    /// <summary>
    /// Completes when the server listens, here or in another process, or has failed to start. Its first answers may
    /// still wait for it to read its state.
    /// </summary>
    public Task Ready => firstTry.Task;

    /// <summary>Where the game finds the server, once <see cref="Ready"/>. It stays there through a takeover.</summary>
    public int Port { get; private set; }

    public void Dispose()
    {
        closing.Cancel();
        Task.Run(StopAsync).Wait();
    }

    async Task<StandInServer?> HostAsync(ServerOptions options)
    {
        var port = options.Port;
        var namingTries = 0;
        do
        {
            var wait = RetryInterval;
            try
            {
                var tried = port;
                var server = await StandInServer.StartAsync(
                    options with
                    {
                        Port = tried,
                    },
                    listening: tried == 0 ? null : () => Settle(tried)
                );
                Settle(server.Port);
                return server;
            }
            catch (StandInElsewhereException e)
            {
                // Another window of this folder is the host, for now.
                if (e.Port is { } theirs && !Ready.IsCompleted)
                    Settle(port = theirs);
                else if (!Ready.IsCompleted && ++namingTries < NamingTries)
                    wait = NamingInterval;
                else
                    Settle(port);
            }
            catch (IOException e) when (e.InnerException is AddressInUseException)
            {
                // Nobody else keeps this folder, so the port is another folder's stand-in. The game has not been told
                // where to go yet, and goes to a port of this window's own.
                if (!Ready.IsCompleted)
                {
                    port = 0;
                    continue;
                }
            }
            catch (Exception e) when (StandInServer.IsStartFailure(e))
            {
                Log.Error($"The local server cannot start: {e.Message}");
                firstTry.TrySetResult();
                return null;
            }
            await Task.Delay(wait, options.Time, closing.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        } while (!closing.IsCancellationRequested);
        firstTry.TrySetResult();
        return null;
    }

    void Settle(int port)
    {
        if (Ready.IsCompleted)
            return;

        Port = port;
        firstTry.TrySetResult();
    }

    async Task StopAsync()
    {
        if (await hosted is { } server)
            await server.DisposeAsync();
    }
}
