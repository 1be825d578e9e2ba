/*
 * Animates nodes by turning elapsed time into a fraction and interpolating from a start value to a
 * target. DoOverTime supplies the fraction, and the move, rotate and scale routines nest it
 * through Wait.For. They are iterators, so the start value is read at the routine's first step,
 * not when the method is called. Since the fraction never reaches 1, they set the exact target
 * afterwards and only then call onEnd.
 */
namespace Dorvalo.Engine.Routines;

/// <summary>Timed routines and small helpers that every screen uses. Positions are on the canvas, rotations in degrees.</summary>
public static partial class Utils
{
    /// <summary>Reports the elapsed fraction once a frame, from 0 and never 1. Smooth starts fast and slows down.</summary>
    public static IEnumerable<Wait> DoOverTime(
        float duration,
        Action<float>? onChange,
        Action? onEnd = null,
        bool smooth = false
    )
    {
        // With a duration of zero the loop is skipped, so nothing is divided by zero and onEnd
        // runs in the first step.
        for (var start = Frame.Count; Frame.Since(start) < duration; )
        {
            var fraction = Frame.Since(start) / duration;
            // A quarter of the way through, smooth reports 0.5 instead of 0.25.
            onChange?.Invoke(smooth ? MathF.Sqrt(fraction) : fraction);
            yield return Wait.EndOfFrame;
        }

        onEnd?.Invoke();
    }

    /// <summary>The game clock has no time scale, so this runs exactly as <see cref="DoOverTime"/> does.</summary>
    public static IEnumerable<Wait> DoOverUnscaledTime(
        float duration,
        Action<float>? onChange,
        Action? onEnd = null,
        bool smooth = false
    ) => DoOverTime(duration, onChange, onEnd, smooth);

    /// <summary>
    /// Items and targets pair up by index, so there must be at least as many targets as items, and
    /// the item list must not grow during the move.
    /// </summary>
    public static IEnumerable<Wait> MoveItems(
        IReadOnlyList<Node> items,
        IReadOnlyList<Vector2> targets,
        float duration,
        Action? onEnd = null,
        bool smooth = false
    )
    {
        var starts = items.Select(item => item.WorldPosition).ToArray();
        yield return Wait.For(DoOverTime(duration, Place, smooth: smooth));
        Place(1);
        onEnd?.Invoke();

        void Place(float fraction)
        {
            for (var i = 0; i < items.Count; i++)
                items[i].WorldPosition = Vector2.Lerp(starts[i], targets[i], fraction);
        }
    }

    /// <param name="curve">Shapes the motion in place of <paramref name="smooth"/>, and may overshoot.</param>
    public static IEnumerable<Wait> MoveItem(
        Node item,
        Vector2 target,
        float duration,
        Action? onEnd = null,
        bool smooth = false,
        Func<float, float>? curve = null
    )
    {
        var start = item.WorldPosition;
        // A curve gets the plain fraction, because smooth is switched off beside it. Vector2.Lerp
        // does not clamp, so a curve value of 1.1 puts the item a tenth of the way beyond the
        // target.
        yield return Wait.For(
            DoOverTime(
                duration,
                f => item.WorldPosition = Vector2.Lerp(start, target, curve?.Invoke(f) ?? f),
                smooth: smooth && curve == null
            )
        );
        item.WorldPosition = target;
        onEnd?.Invoke();
    }

    public static IEnumerable<Wait> MoveAndRotateItem(
        Node item,
        Vector2 target,
        float targetRotation,
        float duration,
        Action? onEnd = null,
        bool smooth = false
    )
    {
        var (start, startRotation) = (item.WorldPosition, item.WorldRotation);
        yield return Wait.For(
            DoOverTime(
                duration,
                f =>
                    (item.WorldPosition, item.WorldRotation) = (
                        Vector2.Lerp(start, target, f),
                        Turn(startRotation, targetRotation, f)
                    ),
                smooth: smooth
            )
        );
        (item.WorldPosition, item.WorldRotation) = (target, targetRotation);
        onEnd?.Invoke();
    }

    public static IEnumerable<Wait> RotateItem(
        Node item,
        float targetRotation,
        float duration,
        Action? onEnd = null,
        bool smooth = false
    )
    {
        var start = item.WorldRotation;
        yield return Wait.For(
            DoOverTime(duration, f => item.WorldRotation = Turn(start, targetRotation, f), smooth: smooth)
        );
        // Turn can end a full circle away from the number asked for, such as near 370 for 10; this
        // stores the number as given.
        item.WorldRotation = targetRotation;
        onEnd?.Invoke();
    }

    public static IEnumerable<Wait> ScaleItem(
        Node item,
        Vector2 targetScale,
        float duration,
        Action? onEnd = null,
        bool smooth = false
    )
    {
        var start = item.Scale;
        yield return Wait.For(
            DoOverTime(duration, f => item.Scale = Vector2.Lerp(start, targetScale, f), smooth: smooth)
        );
        item.Scale = targetScale;
        onEnd?.Invoke();
    }

    /// <summary>Normalised linear interpolation of two rotations, the short way round.</summary>
    static float Turn(float from, float to, float fraction)
    {
        // The remainder lies from -180 to 180, which picks the short way: from 350 to 10 the
        // difference of -340 becomes 20, and half is 10 degrees.
        var half = float.DegreesToRadians(MathF.IEEERemainder(to - from, 360)) / 2;
        // The speed is not quite even on wide turns: a quarter of the way through a turn of 180
        // degrees gives about 37, not 45, while the halfway point is exact.
        var turned = MathF.Atan2(fraction * MathF.Sin(half), 1 - fraction + fraction * MathF.Cos(half));
        return from + float.RadiansToDegrees(2 * turned);
    }
}
