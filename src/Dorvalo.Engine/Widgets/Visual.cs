namespace Dorvalo.Engine.Widgets;

/// <summary>A node that draws something of its own, under its children.</summary>
public abstract class Visual : Node
{
    /// <summary>A picture's tint or a text's ink. It does not reach the children.</summary>
    public virtual Color Color
    {
        get;
        set => Change(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Off, the node's own content is hidden, while its children and behaviours go on.</summary>
    public bool Visible
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Counts the fades begun on this node, so that an older one can tell that it was overtaken.</summary>
    internal int LatestFade { get; set; }

    /// <summary>Draws into <see cref="Node.Rect"/>. Runs in every drawn frame, so it must not allocate.</summary>
    protected abstract void DrawContent(Painter painter);

    protected sealed override void Draw(Painter painter)
    {
        if (Visible && Alpha > 0)
            DrawContent(painter);
        base.Draw(painter);
    }
}
