namespace Dorvalo.Game.Ui.Effects;

/// <summary>Wobbles its node, at a speed drawn anew for each start.</summary>
public sealed class RotatorEffect : Behaviour
{
    public float moveSpeed = 10;
    public float rotaionDeg = 10;

    Routine? tmp;

    public void StartRotate()
    {
        // A wobble that lost its handle could never be stopped.
        tmp?.Stop();
        moveSpeed = Chance.Between(20, 30);
        tmp = StartRoutine(Wobble());
    }

    public void StopRotate()
    {
        Node.WorldRotation = 0;
        tmp?.Stop();
    }

    protected override void OnStart() => StartRotate();

    IEnumerable<Wait> Wobble()
    {
        for (var timer = 0f; ; timer += Frame.Delta * moveSpeed)
        {
            Node.WorldRotation = MathF.Sin(timer) * rotaionDeg;
            yield return Wait.NextFrame;
        }
    }
}
