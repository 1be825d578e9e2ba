/*
 * Drives a sequence of waits from frame to frame. The scheduler calls Begin once, which takes the
 * first step immediately, and then Resume twice a frame, before and after the drawing; a step is
 * taken only when the stored wait is due. Sequences nested through Wait.For lie on a stack, and
 * the top one is stepped.
 */
namespace Dorvalo.Engine.Routines;

/// <summary>A running sequence of steps. See <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Durations are given as floats, which can lie a hair beyond the frame that they mean.
    const double Tolerance = 1e-5;

    readonly Stack<IEnumerator<Wait>> nesting = new();
    Wait wait;
    long waitingSince;

    internal Routine(Behaviour owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        nesting.Push(steps.GetEnumerator());
    }

    public bool IsRunning { get; private set; } = true;

    internal Behaviour Owner { get; }

    /// <summary>Ends the routine at its current or next wait; nothing after that runs.</summary>
    public void Stop() => IsRunning = false;

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (IsRunning && IsDue(endOfFrame))
                Advance();
        }
        catch (Exception e)
        {
            // A step that throws ends its own routine only; the scheduler goes on to the others.
            Stop();
            Log.Error(e);
        }
    }

    internal void Begin()
    {
        wait = Wait.EndOfFrame;
        Resume(endOfFrame: true);
    }

    bool IsDue(bool endOfFrame)
    {
        // End-of-frame waits come due only in the end-of-frame pass, the other kinds only in the
        // earlier one.
        if (endOfFrame || wait.Kind == WaitKind.EndOfFrame)
            return endOfFrame && wait.Kind == WaitKind.EndOfFrame;

        // Even a wait of zero seconds yielded in frame 10 holds until frame 11.
        return Frame.Count > waitingSince
            && wait.Kind switch
            {
                WaitKind.GameTime => Frame.Time + Tolerance >= wait.Due,
                WaitKind.RealTime => Clock.Seconds + Tolerance >= wait.Due,
                _ => ((Func<bool>)wait.Subject!)(),
            };
    }

    void Advance()
    {
        while (IsRunning && nesting.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                // The loop goes straight on with the outer sequence, so the end of a nested one
                // costs no frame.
                nesting.Pop().Dispose();
            }
            else if (steps.Current.Kind == WaitKind.Nested)
            {
                nesting.Push(((IEnumerable<Wait>)steps.Current.Subject!).GetEnumerator());
            }
            else
            {
                (wait, waitingSince) = (steps.Current, Frame.Count);
                return;
            }
        }

        Stop();
    }
}
