namespace Dorvalo.Game.Ui.Effects;

/// <summary>Keeps its node at the reference proportions on a screen that is narrower than they are.</summary>
public sealed class AspectFixer : Behaviour
{
    public Vector2 ReferenceRatio = new(9, 16);

    /// <summary>The node is a view of the world, which zooms out, rather than a canvas, whose width is set.</summary>
    public bool IsCamera;

    protected override void OnStart()
    {
        var reference = ReferenceRatio.X / ReferenceRatio.Y;
        var screen = Stage.WindowPixels.X / Stage.WindowPixels.Y;
        if (screen >= reference)
            return;

        if (IsCamera)
            Node.Scale *= screen / reference;
        else
            Node.Width = reference * Node.Height;
    }
}
