namespace Dorvalo.Game.Menu.Daily;

/// <summary>The ribbon that names the prize over an opened chest.</summary>
public sealed class RibbonChest : Behaviour
{
    const float ThumpSeconds = 0.4f;

    public required RichLabel gemNum;
    public required Picture gem;

    /// <summary>Plays <see cref="animation"/> on the trigger "Start".</summary>
    public required Animator animator;

    /// <summary>Its length is the beat of the whole opening.</summary>
    public required Timeline animation;

    readonly Vector2 normalScale = Vector2.One;
    readonly Vector2 zoomedScale = new(10);

    public IEnumerable<Wait> StartAction(Action? onEnd)
    {
        yield return Wait.Seconds(animation.Length);
        animator.Trigger("Start");
        AudioManager.PlayChestOpen();
        yield return Wait.Seconds(animation.Length);
        AudioManager.PlayPunchGem();
        yield return Wait.Seconds(animation.Length);
        onEnd?.Invoke();
    }

    /// <summary>Slams the amount and the gem onto the ribbon.</summary>
    public void Thump()
    {
        StartRoutine(Drop(gemNum, zoomedScale, normalScale));
        StartRoutine(Drop(gem, 0.6f * zoomedScale, 0.5f * normalScale));
    }

    static IEnumerable<Wait> Drop(Node node, Vector2 from, Vector2 to)
    {
        (node.Active, node.Scale) = (true, from);
        yield return Wait.For(Utils.ScaleItem(node, to, ThumpSeconds));
        yield return Wait.For(Utils.JollyEffect(node, offset: 0.3f, action: null, frames: 3));
    }
}
