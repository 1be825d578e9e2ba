namespace Dorvalo.LocalServer.Core;

/// <summary>
/// The one lock around the server's state, with its clock. Requests, ticks and timed work take turns in it, so no
/// feature needs a lock of its own, and what they changed is saved for them.
/// </summary>
public sealed class Loop(TimeProvider time, StateFile state)
{
    static readonly TimeSpan TickLength = TimeSpan.FromMilliseconds(50);

    readonly Lock gate = new();
    readonly PriorityQueue<Action, (DateTime Due, long Order)> agenda = new();
    long scheduled;
    ITimer? ticker;
    bool stopped;

    /// <summary>Twenty times a second. A tick saves nothing: use <see cref="Post"/> to change the stored state.</summary>
    public event Action? Ticked;

    public DateTime Now => time.GetUtcNow().UtcDateTime;

    /// <summary>Milliseconds since 1970.</summary>
    public long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    public void After(TimeSpan delay, Action work) => agenda.Enqueue(work, (Now + delay, scheduled++));

    /// <summary>Runs the work as soon as the current request has been answered or the current tick is over.</summary>
    public void Post(Action work) => After(TimeSpan.Zero, work);

    /// <exception cref="ObjectDisposedException">The server has stopped.</exception>
    internal T Run<T>(Func<T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(stopped, this);
            try
            {
                return work();
            }
            finally
            {
                RunAgenda();
                state.Save();
            }
        }
    }

    internal void Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });

    /// <summary>Looks at the state between two turns, which changes nothing and so saves nothing.</summary>
    internal T Read<T>(Func<T> look)
    {
        lock (gate)
            return look();
    }

    internal void Start()
    {
        ticker = time.CreateTimer(_ => Tick(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        WindUp();
    }

    internal void Stop()
    {
        lock (gate)
            stopped = true;
        ticker?.Dispose();
    }

    // One shot at a time, so a clock that jumps a day ahead causes one tick rather than a day's worth.
    void WindUp() => ticker!.Change(TickLength, Timeout.InfiniteTimeSpan);

    void Tick()
    {
        lock (gate)
        {
            if (stopped)
                return;

            foreach (var listener in Delegate.EnumerateInvocationList(Ticked))
                Guard(listener);
            if (RunAgenda())
                state.Save();
            WindUp();
        }
    }

    bool RunAgenda()
    {
        var ran = false;
        while (agenda.TryPeek(out _, out var next) && next.Due <= Now)
        {
            Guard(agenda.Dequeue());
            ran = true;
        }
        return ran;
    }

    static void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Error(e);
        }
    }
}
