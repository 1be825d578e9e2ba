namespace Dorvalo.Engine.Animation;

/// <summary>A change over time that runs by itself until it ends, is stopped or its node is destroyed.</summary>
public sealed class Tween
{
    static readonly List<Tween> running = [];

    readonly Node owner;
    readonly float duration;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Func<float, float> ease = Ease.OutQuad;
    Action? onEnd;
    float delay;
    int passes = 1;
    bool yoyo;
    int steps;

    /// <param name="begin">Called when the delay is over: reads the start values and returns what sets the progress.</param>
    public Tween(Node owner, float duration, Func<Action<float>> begin)
    {
        (this.owner, this.duration, this.begin) = (owner, duration, begin);
        running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Func<float, float> shape)
    {
        ease = shape;
        return this;
    }

    public Tween After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, not when it is stopped.</summary>
    public Tween Then(Action? action)
    {
        onEnd += action;
        return this;
    }

    /// <param name="backAndForth">Every second pass runs backward.</param>
    public Tween Repeat(int times = int.MaxValue, bool backAndForth = false)
    {
        (passes, yoyo) = (times, backAndForth);
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => IsRunning = false;

    internal static void StopAll(Node owner)
    {
        foreach (var tween in running)
            if (tween.owner == owner)
                tween.Stop();
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Advance();
        running.RemoveAll(static tween => !tween.IsRunning);
    }

    void Advance()
    {
        if (owner.IsDestroyed)
            Stop();
        var elapsed = (float)++steps / Stage.StepsPerSecond - delay;
        if (!IsRunning || elapsed < 0)
            return;

        try
        {
            Show(duration > 0 ? elapsed / duration : float.PositiveInfinity);
        }
        catch (Exception e)
        {
            Stop();
            Log.Error(e);
        }
    }

    void Show(float passesDone)
    {
        apply ??= begin();
        var ended = passesDone >= passes;
        var (pass, fraction) = ended ? (passes - 1, 1) : ((int)passesDone, passesDone % 1);
        apply(ease(yoyo && pass % 2 == 1 ? 1 - fraction : fraction));
        if (!ended)
            return;

        Stop();
        onEnd?.Invoke();
    }
}
