namespace Dorvalo.Game.Ui.Motion;

/// <summary>Slides a group of movers in, each from its place 0 to where it was laid out, and back out.</summary>
public sealed class TransitionHelper : Behaviour
{
    public required TransformManager[] transforms;

    /// <summary>Transitions that go out first; the first of them decides when this one follows.</summary>
    public TransitionHelper[] preTransit = [];

    /// <summary>Each mover's home.</summary>
    public readonly List<Vector2> premitivePositions = [];
    public bool alreadyOut;

    public void forward() => transit(true);

    public void back() => transit(false);

    /// <param name="status">True for in, false for out.</param>
    /// <param name="action">Runs once the last mover has arrived.</param>
    public void transit(bool status, Action? action = null)
    {
        if (premitivePositions.Count == 0)
            premitivePositions.AddRange(transforms.Select(mover => mover.Node.WorldPosition));

        if (status)
            GoIn(action);
        else if (!alreadyOut)
            GoOut(action);
    }

    void GoIn(Action? action)
    {
        alreadyOut = false;
        var arrive = AfterAll(action);
        foreach (var (mover, home) in transforms.Zip(premitivePositions))
            mover.SetMovementFromToPosition(0, home, arrive);
    }

    void GoOut(Action? action)
    {
        alreadyOut = true;
        foreach (var earlier in preTransit.Skip(1))
            earlier.back();
        if (preTransit is [var first, ..])
            first.transit(false, SendOut);
        else
            SendOut();

        void SendOut()
        {
            var arrive = AfterAll(action);
            foreach (var mover in transforms)
                mover.SetMovement(0, deactivate: false, arrive);
        }
    }

    Action AfterAll(Action? action)
    {
        var underWay = transforms.Length;
        return () =>
        {
            if (--underWay == 0)
                action?.Invoke();
        };
    }
}
