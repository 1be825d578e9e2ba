namespace Dorvalo.Engine.Animation;

/// <summary>A value over time. Before its first key and after its last it holds exactly that key's value.</summary>
public sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly Func<float, float> between;

    /// <summary>Eases from each key to the next.</summary>
    public Curve(params (float Time, float Value)[] keys)
        : this(Ease.InOutSine, keys) { }

    public Curve(Func<float, float> between, params (float Time, float Value)[] keys) =>
        (this.between, this.keys) = (between, keys);

    public float EndTime => keys[^1].Time;

    /// <summary>From 0 to 1 in one unit of time.</summary>
    public static Curve Of(Func<float, float> ease) => new(ease, (0, 0), (1, 1));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, between((time - from.Time) / (to.Time - from.Time)));
        }

        return keys[^1].Value;
    }
}
