namespace Dorvalo.Game.Ui.Motion;

/// <summary>Plays its node's position tween, a step at the end of each frame, then hides the node if asked and runs an action.</summary>
public sealed class Itween : Behaviour
{
    public ScaleTween? refScaleTween;

    /// <summary>Hide the node at the end.</summary>
    public bool deactive;
    public Action? selectedAction;

    Routine? routine;

    public PositionTween refPositionTween => field ??= new(Node);

    public bool work => routine is { IsRunning: true };

    public void activate(bool state)
    {
        deactive = state;
        Node.Active = true;
        if (!work)
            routine = StartRoutine(update());
    }

    public void nextStep(Action? action) => selectedAction = action;

    public IEnumerable<Wait> update()
    {
        do yield return Wait.EndOfFrame;
        while (refPositionTween.Step());

        // The move is over before its action runs, so the action may begin the next one.
        (var action, selectedAction, routine) = (selectedAction, null, null);
        if (deactive)
            Node.Active = false;
        action?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!DebugLines.ShowMovers || !work)
            return;

        refPositionTween.DrawGizmos();
        refScaleTween?.DrawGizmos();
    }
}
