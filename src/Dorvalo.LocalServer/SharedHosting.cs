using Microsoft.AspNetCore.Connections;

namespace Dorvalo.LocalServer;

/// <summary>
/// A game window's share in hosting the server. The first window hosts it; the others use that one, and one of them
/// takes over when it closes.
/// </summary>
public sealed class SharedHosting : IDisposable
{
    static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(2);

    readonly CancellationTokenSource closing = new();
    readonly TaskCompletionSource firstTry = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Task<StandInServer?> hosted;

    /// <summary>Returns at once; the server starts in the background.</summary>
    public SharedHosting(ServerOptions options) => hosted = Task.Run(() => HostAsync(options));

    /// <summary>
    /// Completes when the server listens, here or in another process, or has failed to start. Its first answers may
    /// still wait for it to read its state.
    /// </summary>
    public Task Ready => firstTry.Task;

    public void Dispose()
    {
        closing.Cancel();
        Task.Run(StopAsync).Wait();
    }

    async Task<StandInServer?> HostAsync(ServerOptions options)
    {
        do
        {
            try
            {
                return await StandInServer.StartAsync(options, listening: () => firstTry.TrySetResult());
            }
            catch (IOException e) when (e.InnerException is AddressInUseException)
            {
                // Another window is the host, for now.
            }
            catch (Exception e) when (StandInServer.IsStartFailure(e))
            {
                Log.Error($"The local server cannot start: {e.Message}");
                return null;
            }
            finally
            {
                firstTry.TrySetResult();
            }
            await Task.Delay(RetryInterval, options.Time, closing.Token)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        } while (!closing.IsCancellationRequested);
        return null;
    }

    async Task StopAsync()
    {
        if (await hosted is { } server)
            await server.DisposeAsync();
    }
}
