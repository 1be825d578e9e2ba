namespace Dorvalo.Game.Ui.Effects;

/// <summary>A spinner that ticks round in steps of 60 degrees, nine times a second.</summary>
public sealed class Rotator : Behaviour
{
    const float DegreesPerSecond = 540;
    const int Notch = 60;

    public float DegreeStep = -0.1f;
    public float angle;
    public float time;

    protected override void OnUpdate()
    {
        time += Frame.Delta;
        angle = time * DegreesPerSecond;
        Node.WorldRotation = (int)(angle / Notch) * Notch;
    }
}
