/*
 * Postpones an action, or the rest of a routine, by seconds, frames or a condition. Nothing runs
 * until the returned sequence is stepped, so delays count from the first step.
 */
namespace Dorvalo.Engine.Routines;

public static partial class Utils
{
    /// <param name="delay">Seconds of real time.</param>
    public static IEnumerable<Wait> DoDelayed(float delay, Action action)
    {
        yield return Wait.RealSeconds(delay);
        action();
    }

    public static IEnumerable<Wait> DoAfterTime(float duration, Action? onEnd, Action? onStart = null)
    {
        onStart?.Invoke();
        yield return Wait.Seconds(duration);
        onEnd?.Invoke();
    }

    public static IEnumerable<Wait> WaitForSecondsUnscaled(float duration)
    {
        for (var start = Frame.Count; Frame.Since(start) < duration; )
            yield return Wait.NextFrame;
    }

    public static IEnumerable<Wait> DoAfterCondition(Action action, Func<bool> condition)
    {
        // The condition is tested in the first step too, so one that already holds delays nothing.
        while (!condition())
            yield return Wait.NextFrame;
        action();
    }

    public static IEnumerable<Wait> DoNextFrame(Action action) => DoAfterFrames(action, 1);

    public static IEnumerable<Wait> DoAfterFrames(Action action, int frameCount)
    {
        // Counts ends of frames: with 3, started during the updates of frame 10, the action runs
        // at the end of frame 12.
        for (var i = 0; i < frameCount; i++)
            yield return Wait.EndOfFrame;
        action();
    }
}
