using Microsoft.Extensions.Time.Testing;

namespace Dorvalo.Kestro.Tests.Support;

/// <summary>A manual clock that shows which delays other threads have begun, so that a test never outruns them.</summary>
sealed class WatchedClock : FakeTimeProvider
{
    readonly List<TimeSpan> begun = [];

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = base.CreateTimer(callback, state, dueTime, period);
        lock (begun)
            begun.Add(dueTime);
        return timer;
    }

    /// <summary>True once for each delay of this length.</summary>
    public bool TakeDelay(int milliseconds)
    {
        lock (begun)
            return begun.Remove(TimeSpan.FromMilliseconds(milliseconds));
    }
}
