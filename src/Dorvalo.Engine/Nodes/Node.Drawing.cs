namespace Dorvalo.Engine.Nodes;

public partial class Node
{
    // Whether a type draws its children just where they are placed, so that their pixels can be known ahead.
    static readonly Dictionary<Type, bool> placesChildrenPlainly = [];

    // Whether a type draws its children and nothing of its own.
    static readonly Dictionary<Type, bool> drawsOnlyChildren = [];

    List<Node>? drawOrder;
    RetainedLayer? layer;

    // The step in which something in the branch last changed that shows.
    long changedAt = Frame.Count;

    // The step in which something in the branch was last shown, hidden, added, taken away or put in another order.
    long reshapedAt = Frame.Count;

    // What drawing the branch cost when it was last drawn without its layer, as the painter counts it.
    double areaInBranch;

    /// <summary>Multiplies into everything below. At 0 the branch takes no clicks either.</summary>
    public float Opacity
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Draws the branch without colour; null follows the parent.</summary>
    public bool? Grey
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Among siblings a higher layer draws on top, then a higher <see cref="Order"/>, then the later child.</summary>
    public DrawLayer Layer
    {
        get;
        set
        {
            if (Change(ref field, value))
                Parent?.ChildrenChanged();
        }
    }

    public int Order
    {
        get;
        set
        {
            if (Change(ref field, value))
                Parent?.ChildrenChanged();
        }
    }

    /// <summary>
    /// Keeps the branch as one picture whenever it has stood still, however little its pieces overlap: for a branch
    /// known to draw for less as one picture than the painter's count of its pieces tells.
    /// </summary>
    public bool AlwaysKept { get; init; }

    /// <summary>The pointer stops at this rectangle and reaches nothing behind it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The rectangle for drawing: around the pivot and, as on every Skia canvas, with y down.</summary>
    protected SKRect Rect => SKRect.Create(-Pivot.X * Width, (Pivot.Y - 1) * Height, Width, Height);

    List<Node> DrawOrder =>
        drawOrder ??= children.TrueForAll(child => child is { Order: 0, Layer: DrawLayer.Default })
            ? children
            : [.. children.OrderBy(child => child.Layer).ThenBy(child => child.Order)];

    /// <summary>Asks for a new frame, if the node can be seen.</summary>
    public void Invalidate()
    {
        if (!IsAwake)
            return;

        Stage.Invalidate();
        MarkChanged();
    }

    /// <summary>Sets a field that shows, and tells whether that changed it.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;

        field = value;
        Invalidate();
        return true;
    }

    /// <summary>Draws the node and its children. The canvas has its origin at the pivot and y down.</summary>
    protected virtual void Draw(Painter painter)
    {
        foreach (var child in DrawOrder)
            child.Paint(painter);
    }

    /// <summary>Whether the pointer can reach the children at this point of the canvas.</summary>
    protected virtual bool ShowsChildrenAt(Vector2 world) => true;

    internal void Paint(Painter painter)
    {
        if (
            !Active
            || (Opacity <= 0 && painter.Ahead != this)
            || Scale.X == 0
            || Scale.Y == 0
            || painter.Backdrop.Passes(this, painter)
        )
            return;

        var saved = painter.Enter(AnchorPoint + Position, Rotation, Scale, Opacity, Grey);
        painter.Occlusion.Reached(this);
        if (!painter.Backdrop.Replaces(this, painter) && !ShowLayer(painter))
        {
            var area = painter.AreaPainted;
            Guard.Run((node: this, painter), static call => call.node.Draw(call.painter));
            areaInBranch = painter.AreaPainted - area;
        }
        painter.Leave(saved);
        painter.Backdrop.Painted(this);
    }

    /// <summary>Goes through the branch where it stands, for <see cref="Painter.PaintAheadOf"/>.</summary>
    internal void PaintAhead(Painter painter)
    {
        EnterFromRoot(Parent, painter);
        Paint(painter);

        static void EnterFromRoot(Node? node, Painter painter)
        {
            if (node == null)
                return;

            EnterFromRoot(node.Parent, painter);
            painter.Enter(node.AnchorPoint + node.Position, node.Rotation, node.Scale, node.Opacity, node.Grey);
        }
    }

    /// <summary>Draws the branch from its layer, when it has stood still long enough to have one.</summary>
    bool ShowLayer(Painter painter)
    {
        if (isRoot || painter.IsRecording || !Stage.KeepsLayers || painter.Backdrop.IsAbove(this))
            return false;

        if (Frame.Count - changedAt < (layer?.Wait ?? RetainedLayer.SteadySteps))
        {
            layer?.Drop(Frame.Count);
            return false;
        }

        layer ??= new();
        layer.MoveTo(painter.Placement, Frame.Count);
        if (!layer.HasPixels)
        {
            if (layer.IsWasted || Frame.Count - layer.PlacedSince < layer.Wait)
                return false;

            using var picture = painter.Record(this, static (node, painter) => node.Draw(painter));
            painter.Keep(layer, picture, AlwaysKept ? double.PositiveInfinity : areaInBranch);
            if (!layer.HasPixels)
                return false;
        }

        painter.Occlusion.ReachedBranch(this);
        painter.Show(layer);
        return true;
    }

    /// <summary>
    /// Where the node will be drawn in full, from the root's canvas to the window's pixels: false when it will not,
    /// when it or the branch above it is see-through, or when a node above it moves its children as it draws them.
    /// </summary>
    internal bool TryPixelMatrix(SKMatrix window, out SKMatrix matrix)
    {
        matrix = window;
        for (var node = this; node != null; node = node.Parent)
        {
            if (!node.Active || !(node.Opacity >= 1) || node.Scale.X == 0 || node.Scale.Y == 0)
                return false;
            if (node != this && !PlacesChildrenPlainly(node.GetType()))
                return false;
        }

        Concat(this, ref matrix);
        return true;

        static void Concat(Node node, ref SKMatrix matrix)
        {
            if (node.Parent != null)
                Concat(node.Parent, ref matrix);
            var position = node.AnchorPoint + node.Position;
            matrix = matrix
                .PreConcat(SKMatrix.CreateTranslation(position.X, -position.Y))
                .PreConcat(SKMatrix.CreateRotationDegrees(-node.Rotation))
                .PreConcat(SKMatrix.CreateScale(node.Scale.X, node.Scale.Y));
        }
    }

    /// <summary>The step in which something in the branch last changed that shows.</summary>
    internal long ChangedAt => changedAt;

    /// <inheritdoc cref="reshapedAt"/>
    internal long ReshapedAt => reshapedAt;

    /// <summary>Adds the children that are drawn before this one, and under it, to the list.</summary>
    internal void CollectDrawnBefore(Node child, List<Node> into)
    {
        foreach (var sibling in DrawOrder)
        {
            if (sibling == child)
                return;
            if (sibling.Active)
                into.Add(sibling);
        }
    }

    /// <summary>Whether the node draws its children just where they are placed, and nothing of its own.</summary>
    internal bool DrawsOnlyChildren()
    {
        var type = GetType();
        if (!drawsOnlyChildren.TryGetValue(type, out var only))
            drawsOnlyChildren[type] = only = DrawMethod(type)?.DeclaringType == typeof(Node);
        return only;
    }

    static System.Reflection.MethodInfo? DrawMethod(Type type) =>
        type.GetMethod(
            nameof(Draw),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic,
            [typeof(Painter)]
        );

    static bool PlacesChildrenPlainly(Type type)
    {
        if (!placesChildrenPlainly.TryGetValue(type, out var plain))
        {
            var draw = DrawMethod(type);
            placesChildrenPlainly[type] = plain =
                draw?.DeclaringType == typeof(Node) || draw?.DeclaringType == typeof(Visual);
        }

        return plain;
    }

    /// <summary>Tells the branch and those above it that their layers are stale.</summary>
    void MarkChanged()
    {
        for (var node = this; node != null && node.changedAt != Frame.Count; node = node.Parent)
            node.changedAt = Frame.Count;
    }

    /// <summary>The topmost node of the branch that stops the pointer at this point of the canvas.</summary>
    public Node? HitTest(Vector2 world)
    {
        if (!Active || Opacity <= 0)
            return null;

        if (ShowsChildrenAt(world))
            for (var i = DrawOrder.Count - 1; i >= 0; i--)
                if (DrawOrder[i].HitTest(world) is { } hit)
                    return hit;
        return BlocksPointer && Contains(world) ? this : null;
    }

    /// <summary>Tells the branch and those above it that what they hold, or its order, has changed.</summary>
    void MarkReshaped()
    {
        for (var node = this; node != null && node.reshapedAt != Frame.Count; node = node.Parent)
            node.reshapedAt = Frame.Count;
    }

    void ChildrenChanged()
    {
        drawOrder = null;
        MarkReshaped();
        Invalidate();
    }
}
