namespace Dorvalo.Engine.Animation;

/// <summary>One animation of an <see cref="Animator"/>: tracks of values, and cues at moments. Times are seconds.</summary>
public sealed class Timeline(float length)
{
    readonly List<(Action<float> Apply, Curve Curve)> tracks = [];
    readonly List<(float Time, Action Action)> cues = [];

    public float Length => length;

    public bool Loops { get; init; }

    /// <summary>The trigger that follows by itself.</summary>
    public string? Next { get; init; }

    /// <summary>Drives a value through keys, easing from each to the next.</summary>
    public Timeline Keys(Action<float> apply, params (float Time, float Value)[] keys) => Track(apply, new Curve(keys));

    /// <summary>Reports progress from 0 to 1 between two moments; 0 before the first and 1 after the second.</summary>
    public Timeline During(float from, float to, Action<float> apply, Func<float, float>? ease = null) =>
        Track(apply, new Curve(ease ?? Ease.Linear, (from, 0), (to, 1)));

    public Timeline Track(Action<float> apply, Curve curve)
    {
        tracks.Add((apply, curve));
        return this;
    }

    public Timeline At(float time, Action action)
    {
        cues.Add((MathF.Min(time, length), action));
        return this;
    }

    internal IReadOnlyList<(float Time, Action Action)> Cues => cues;

    internal void Show(float time)
    {
        foreach (var (apply, curve) in tracks)
            apply(curve.Evaluate(time));
    }
}
