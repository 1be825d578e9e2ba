namespace Dorvalo.Game.Ui.Motion;

/// <summary>Takes one value of a node to a target along a curve. It ends when the curve yields exactly 1.</summary>
public class TransformItween(Node transform)
{
    public readonly Node refTransform = transform;

    /// <summary>The tween is running.</summary>
    public bool autoChange;
    public Vector2 from;
    public Vector2 to;

    /// <summary>Seconds for the curve's time to advance by 1.</summary>
    public float changeSpeed = 1;
    public Curve changeCurve = Curve.Of(Ease.Linear);
    public float timer;

    /// <summary><see cref="from"/> has been read.</summary>
    public bool fix;

    public void play() => (timer, fix, autoChange) = (0, false, true);

    public void setDestination(Vector2 pos) => to = pos;

    public void setAnimationCurve(Curve curve) => changeCurve = curve;

    public void setSpeed(float speed) => changeSpeed = speed;

    /// <summary>Advances by one frame when running, and tells whether it still runs.</summary>
    public bool Step()
    {
        if (autoChange)
            timer = Manager(timer);
        return autoChange;
    }

    /// <summary>Takes the curve time and returns the next.</summary>
    public virtual float Manager(float time) => time;

    /// <summary>Advances the curve time and returns the value there.</summary>
    protected Vector2 Advance(ref float time, Vector2 current)
    {
        // Summed in floats, the steps can fall a hair short of the curve's end, which would cost the move a frame.
        var step = Frame.Delta / changeSpeed;
        time += step;
        if (changeCurve.EndTime - time is > 0 and var left && left < step / 2)
            time = changeCurve.EndTime;

        if (!fix)
            (from, fix) = (current, true);

        var progress = changeCurve.Evaluate(time);
        autoChange = progress != 1;
        return Vector2.Lerp(from, to, progress);
    }
}

public sealed class PositionTween(Node transform) : TransformItween(transform)
{
    public override float Manager(float time)
    {
        refTransform.WorldPosition = Advance(ref time, refTransform.WorldPosition);
        return time;
    }

    public void DrawGizmos() => DebugLines.Draw(from / Stage.WorldUnit, to / Stage.WorldUnit, new Color(0, 0, 1));
}

public sealed class ScaleTween(Node transform) : TransformItween(transform)
{
    public override float Manager(float time)
    {
        refTransform.Scale = Advance(ref time, refTransform.Scale);
        return time;
    }

    public void DrawGizmos()
    {
        var centre = refTransform.WorldPosition / Stage.WorldUnit;
        DebugLines.DrawBox(centre, refTransform.Scale, new Color(1, 1, 0));
        DebugLines.DrawBox(centre, to, Color.Red);
    }
}
