namespace Dorvalo.Game.Ui.Motion;

/// <summary>A mover: names the places that its node slides between, each with its own time and curve.</summary>
public sealed class TransformManager : Behaviour
{
    public required Node[] path;

    /// <summary>Seconds that the move to each place takes.</summary>
    public required float[] movementSpeed;
    public required Curve[] movementCurve;

    /// <summary>Nodes whose scales are the targets of <see cref="SetResize"/>.</summary>
    public Node[] size = [];
    public float[] resizeSpeed = [];
    public Curve[] resizeCurve = [];

    public Itween? itween
    {
        get => field ??= Node.Get<Itween>();
        set;
    }

    /// <summary>Puts a mover on a node. Its places are points on the canvas.</summary>
    public static TransformManager For(
        Node node,
        params (Vector2 Place, float Seconds, Func<float, float> Ease)[] stops
    ) =>
        new TransformManager
        {
            itween = node.Attach(new Itween()),
            path = [.. stops.Select(stop => new Node { Position = stop.Place })],
            movementSpeed = [.. stops.Select(stop => stop.Seconds)],
            movementCurve = [.. stops.Select(stop => Curve.Of(stop.Ease))],
        }.On(node);

    /// <param name="deactivate">Hides the node on arrival.</param>
    /// <param name="onEnd">Replaces the action of a move that is still under way.</param>
    public void SetMovement(int index, bool deactivate, Action? onEnd = null)
    {
        if (!deactivate)
            Node.Active = true;
        itween?.nextStep(onEnd);
        Move(path[index].WorldPosition, movementSpeed[index], movementCurve[index], deactivate);
    }

    /// <summary>Keeps the action of a move that is still under way.</summary>
    public void SetMovement(int index) => Move(path[index].WorldPosition, movementSpeed[index], movementCurve[index]);

    public void SetMovementFromTo(int indexFrom, int indexTo, Action? action = null)
    {
        StartAt(indexFrom, action);
        SetMovement(indexTo);
    }

    public void SetMovementFromToPosition(int indexFrom, Vector2 target, Action? action = null)
    {
        StartAt(indexFrom, action);
        Move(target, movementSpeed[indexFrom], movementCurve[indexFrom]);
    }

    public void SetMovementFromToPositionWithSpeed(int indexFrom, Vector2 target, float speed)
    {
        StartAt(indexFrom, action: null);
        Move(target, speed, movementCurve[indexFrom]);
    }

    /// <summary>Prepares the scale tween, if the mover was given one. The routine itself plays only the position.</summary>
    public void SetResize(int index, bool deactive = false)
    {
        if (itween?.refScaleTween is { } tween)
            Restart(tween, size[index].Scale, resizeSpeed[index], resizeCurve[index]);
        itween?.activate(deactive);
    }

    public bool GetOnWork() => itween is { Enabled: true };

    static void Restart(TransformItween tween, Vector2 target, float speed, Curve curve)
    {
        tween.setDestination(target);
        tween.setSpeed(speed);
        tween.setAnimationCurve(curve);
        tween.play();
    }

    void StartAt(int index, Action? action)
    {
        Node.WorldPosition = path[index].WorldPosition;
        if (action != null)
            itween?.nextStep(action);
    }

    void Move(Vector2 target, float speed, Curve curve, bool deactivate = false)
    {
        if (itween == null)
            return;

        itween.activate(deactivate);
        Restart(itween.refPositionTween, target, speed, curve);
    }
}
