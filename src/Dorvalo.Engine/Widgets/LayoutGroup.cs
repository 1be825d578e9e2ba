namespace Dorvalo.Engine.Widgets;

/// <summary>Places its active children by their sizes, anew whenever something has changed.</summary>
public abstract class LayoutGroup : Node
{
    /// <summary>The gap between neighbours.</summary>
    public float Spacing { get; set; }

    /// <summary>The margin at the sides and at the top and bottom.</summary>
    public Vector2 Padding { get; set; }

    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    } = Alignment.MiddleCenter;

    /// <summary>The group takes the length of its content: the width for a row, else the height.</summary>
    public bool FitsContent { get; init; }

    protected static bool IsArranged(Node child) => child is { Active: true, IgnoresLayout: false };

    /// <summary>From the top left of the group to that of a block of content, as aligned.</summary>
    protected Vector2 Corner(Vector2 content) =>
        Padding + (Extent - 2 * Padding - content) * new Vector2(Alignment.Across, Alignment.Down);
}
