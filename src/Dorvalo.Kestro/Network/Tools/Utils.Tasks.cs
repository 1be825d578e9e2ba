namespace Kestro.NetworkAdapter.Tools;

public static partial class Utils
{
    /// <summary>Tests the condition on pool threads until it holds. Both times are in milliseconds.</summary>
    /// <exception cref="TimeoutException">It did not hold in time.</exception>
    public static async Task WaitUntil(Func<bool> condition, int frequency, int timeout)
    {
        using var stop = new CancellationTokenSource();
        var token = stop.Token;
        var poll = Task.Run(async () =>
        {
            while (!condition())
                await Clock.Delay(TimeSpan.FromMilliseconds(frequency), token);
        });
        try
        {
            await poll.WithTimeout(TimeSpan.FromMilliseconds(timeout)).ConfigureAwait(false);
        }
        finally
        {
            stop.Cancel();
        }
    }

    /// <summary>Stops waiting after the time-out; the operation itself runs on. A raised signal beats any outcome.</summary>
    public static async Task WithTimeout(
        this Task operation,
        TimeSpan timeout,
        CancellationToken cancellation = default
    )
    {
        var limited = operation.WaitAsync(timeout, Clock.Source, cancellation);
        await limited.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        cancellation.ThrowIfCancellationRequested();
        await limited.ConfigureAwait(false);
    }

    /// <inheritdoc cref="WithTimeout(Task, TimeSpan, CancellationToken)"/>
    public static async Task<T> WithTimeout<T>(
        this Task<T> operation,
        TimeSpan timeout,
        CancellationToken cancellation = default
    )
    {
        await ((Task)operation).WithTimeout(timeout, cancellation).ConfigureAwait(false);
        return await operation.ConfigureAwait(false);
    }

    /// <summary>Logs the failure of an operation that nobody awaits, and returns the operation.</summary>
    public static Task LogExceptions(this Task operation)
    {
        operation.ContinueWith(
            static failed =>
            {
                foreach (var e in failed.Exception!.Flatten().InnerExceptions)
                    Log.Info($"Exception in Task \n{e.Message}\n{e.StackTrace}");
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default
        );
        return operation;
    }
}
