namespace Dorvalo.Game.Ui.Effects;

/// <summary>Turns its node evenly, as the rays behind a prize do.</summary>
public sealed class Spin(float degreesPerSecond) : Behaviour
{
    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + degreesPerSecond * Frame.Delta) % 360;
}
