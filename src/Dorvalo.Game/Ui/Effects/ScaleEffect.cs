/*
 * Blends the node's scale between two vectors by the game clock, so effects of equal speed pulse
 * in step.
 */
namespace Dorvalo.Game.Ui.Effects;

/// <summary>Pulses its node's scale.</summary>
public sealed class ScaleEffect : Behaviour
{
    public Vector2 minScale;
    public Vector2 maxScale;
    public float speed = 1;

    protected override void OnUpdate() => Node.Scale = Vector2.Lerp(minScale, maxScale, Waves.PingPong(speed));
}
