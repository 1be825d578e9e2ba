namespace Dorvalo.Game.Ui.Effects;

/// <summary>Pulses the alpha of a picture or a text.</summary>
public sealed class FadeEffect : Behaviour
{
    /// <summary>By default the node itself. One that draws nothing is left alone.</summary>
    public Node? target;
    public float minAlpha;
    public float maxAlpha = 1;
    public float speed = 1;

    protected override void OnUpdate()
    {
        if ((target ?? Node) is Visual visual)
            visual.Alpha = float.Lerp(minAlpha, maxAlpha, Waves.PingPong(speed));
    }
}
