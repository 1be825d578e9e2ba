namespace Dorvalo.Game.Ui.Effects;

/// <summary>Moves its node along a vector again and again: back and forth, or jumping back.</summary>
public sealed class TraverseEffect : Behaviour
{
    public bool pingPong = true;

    /// <summary>Canvas units.</summary>
    public Vector2 moveVector = new(-1, 0);
    public float speed = 1;
    public Vector2 startPos;

    protected override void OnStart() => startPos = Node.Position;

    protected override void OnUpdate() =>
        Node.Position = startPos + moveVector * (pingPong ? Waves.PingPong(speed) : Waves.Saw(speed));
}
