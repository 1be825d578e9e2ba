namespace Dorvalo.Game.Menu.Widgets;

/// <summary>Flips a picture through its frames, round and round.</summary>
public sealed class LoadingController : Behaviour
{
    public required Picture target;

    /// <summary>At least one.</summary>
    public required Sprite?[] frames;
    public int framesPerSecond = 15;

    protected override void OnUpdate() => target.Sprite = frames[(long)(Frame.Time * framesPerSecond) % frames.Length];
}
