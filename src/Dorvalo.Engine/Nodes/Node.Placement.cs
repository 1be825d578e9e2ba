namespace Dorvalo.Engine.Nodes;

public partial class Node
{
    public Anchor Anchor
    {
        get;
        set
        {
            if (Change(ref field, value))
                ResizeChildren();
        }
    } = Anchor.Centre;

    /// <summary>The point that <see cref="Position"/> places and that the node turns and scales about; (0, 0) is its bottom left.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>From the anchor to the pivot, in canvas units with y up.</summary>
    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The node's size; along a stretched axis, what is added to the span of the anchor.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (Change(ref field, value))
                ResizeChildren();
        }
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A layout group leaves this child where it is.</summary>
    public bool IgnoresLayout { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public float Width
    {
        get => Extent.X;
        set => Size = Size with { X = value - Span.X };
    }

    public float Height
    {
        get => Extent.Y;
        set => Size = Size with { Y = value - Span.Y };
    }

    /// <summary>Width and height as laid out.</summary>
    public Vector2 Extent => Size + Span;

    /// <summary>The pivot's place on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The middle of the rectangle on the canvas.</summary>
    public Vector2 WorldCentre => ToWorld((new Vector2(0.5f) - Pivot) * Extent);

    Vector2 Span =>
        Parent == null || Anchor.Min == Anchor.Max ? Vector2.Zero : (Anchor.Max - Anchor.Min) * Parent.Extent;

    Vector2 AnchorPoint =>
        Parent == null ? Vector2.Zero : (Anchor.Min + (Anchor.Max - Anchor.Min) * Pivot - Parent.Pivot) * Parent.Extent;

    Matrix3x2 LocalToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            local.Translation = AnchorPoint + Position;
            return Parent == null ? local : local * Parent.LocalToWorld;
        }
    }

    /// <summary>From the node's own space, whose origin is its pivot, to the canvas.</summary>
    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>From the canvas to the node's own space. A node scaled to nothing maps everything to its pivot.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    public bool Contains(Vector2 world)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inverse))
            return false;

        var point = Vector2.Transform(world, inverse) + Pivot * Extent;
        return point.X >= 0 && point.Y >= 0 && point.X <= Width && point.Y <= Height;
    }

    /// <summary>Sizes and arranges the branch now rather than before the next draw.</summary>
    public void LayOut()
    {
        if (!Active)
            return;

        // Children first: a group needs their sizes.
        for (var i = 0; i < children.Count; i++)
            children[i].LayOut();
        Guard.Run(this, static node => node.Arrange());
    }

    /// <summary>Where a widget sizes itself or places its children.</summary>
    protected virtual void Arrange() { }

    /// <summary>A stretched child takes its size from this node's, and a layer of its own would not see that.</summary>
    void ResizeChildren()
    {
        foreach (var child in children)
        {
            if (child.Anchor.Min != child.Anchor.Max)
            {
                child.MarkChanged();
                child.ResizeChildren();
            }
        }
    }

    /// <summary>Puts a child's top left corner at a distance right of and below this node's.</summary>
    protected void PlaceChild(Node child, Vector2 fromTopLeft)
    {
        var corner = new Vector2(fromTopLeft.X, Height - fromTopLeft.Y - child.Height) - Pivot * Extent;
        child.Position = corner + child.Pivot * child.Extent - child.AnchorPoint;
    }
}
