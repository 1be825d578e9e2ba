namespace Kestro.NetworkAdapter.Brokers;

/// <summary>A queue with any number of producers and one consumer, who can wait for the next item.</summary>
public sealed class AsyncBuffer<T>
{
    readonly Queue<T> q = [];
    readonly Lock sync = new();
    TaskCompletionSource? source;

    public void Enqueue(T item)
    {
        lock (sync)
        {
            q.Enqueue(item);
            source?.TrySetResult();
        }
    }

    public async Task<T> DequeueAsync(CancellationToken cancellation = default)
    {
        while (true)
        {
            Task arrival;
            lock (sync)
            {
                if (q.TryDequeue(out var item))
                    return item;

                // The consumer must not resume inside a producer's lock.
                source = new(TaskCreationOptions.RunContinuationsAsynchronously);
                arrival = source.Task;
            }
            await arrival.WaitAsync(cancellation).ConfigureAwait(false);
        }
    }

    /// <summary>Drops the items and cancels a consumer that is waiting.</summary>
    public void Clear()
    {
        lock (sync)
        {
            source?.TrySetCanceled();
            q.Clear();
        }
    }
}
