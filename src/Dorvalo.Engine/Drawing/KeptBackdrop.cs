namespace Dorvalo.Engine.Drawing;

/// <summary>
/// A dim that covers the window, and everything under it, kept as one picture of the window's pixels while a panel
/// stands open over it. Each frame then draws that picture once, where it drew the whole scene and the dim over it: a
/// software rasteriser pays for every pixel of every piece. The picture is painted again when the window, the dim or
/// its place changes, or when something under it is shown, hidden, added, taken away or put in another order; what
/// only moves under it, such as an idle animation, stands still in the picture, where the dim makes that hard to see.
/// </summary>
sealed class KeptBackdrop
{
    static readonly List<Wash> washes = [];

    // The picture is opaque, and nothing under it shows: copying it is cheaper than blending it.
    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    readonly List<Node> above = [];
    readonly List<Node> under = [];
    readonly List<Node> keptUnder = [];
    SKImage? image;
    Wash? wash;
    SKMatrix matrix;
    SKRectI pixels;
    long placedSince;
    long keptAt;
    Mode mode;

    enum Mode
    {
        /// <summary>The frame is drawn as it is.</summary>
        Off,

        /// <summary>The picture is being painted: everything after the wash is left out.</summary>
        Painting,

        /// <summary>The wash has been painted for the picture, and nothing more is.</summary>
        Painted,

        /// <summary>The frame is being drawn from the picture: everything before the wash is left out.</summary>
        Drawing,
    }

    /// <summary>Called as a wash that keeps a backdrop wakes or sleeps, or as it starts or stops keeping one.</summary>
    public static void Track(Wash wash)
    {
        washes.Remove(wash);
        if (wash.IsAwake && wash.KeepsBackdrop)
            washes.Add(wash);
    }

    /// <summary>
    /// Finds the wash whose picture this frame can be drawn from, before anything is drawn. True when its picture
    /// has to be painted first, with <see cref="Paint"/>.
    /// </summary>
    /// <param name="window">From the root's canvas to the window's pixels.</param>
    /// <param name="clip">The window's pixels that the root may reach.</param>
    public bool Prepare(SKMatrix window, SKRectI clip)
    {
        mode = Mode.Off;
        var placed = SKMatrix.Identity;
        var found = Stage.KeepsBackdrops ? Find(window, clip, out placed) : null;
        if (found == null)
        {
            Forget();
            wash = null;
            return false;
        }

        if (found != wash || placed != matrix || clip != pixels)
        {
            Forget();
            (wash, matrix, pixels, placedSince) = (found, placed, clip, Frame.Count);
        }

        // What lies under the wash, branch by branch, from its siblings out to the root's children.
        above.Clear();
        under.Clear();
        for (Node child = found, parent = found.Parent!; parent != null; child = parent, parent = parent.Parent!)
        {
            above.Add(parent);
            parent.CollectDrawnBefore(child, under);
        }

        var still = Math.Max(placedSince, found.ChangedAt);
        foreach (var node in under)
            still = Math.Max(still, node.ReshapedAt);
        if (image != null && (still > keptAt || !under.SequenceEqual(keptUnder)))
            Forget();

        if (image == null && Frame.Count - still < RetainedLayer.SteadySteps)
            return false;

        mode = image == null ? Mode.Painting : Mode.Drawing;
        return image == null;
    }

    /// <summary>Paints the picture on a surface of the window's size, which is then kept.</summary>
    /// <param name="surface">Its canvas is made ready to draw the root, as the window's is.</param>
    /// <param name="paintRoot">Draws the root, of which only the wash and what lies under it are painted.</param>
    public void Paint(SKSurface surface, Action paintRoot)
    {
        paintRoot();
        image = RetainedLayer.Take(surface);
        keptAt = Frame.Count;
        keptUnder.Clear();
        keptUnder.AddRange(under);
        mode = Mode.Drawing;
    }

    /// <summary>The picture could not be painted, and this frame is drawn as it is.</summary>
    public void GiveUp() => mode = Mode.Off;

    /// <summary>Whether the node is left out of this frame: it is under the picture, or over the one being painted.</summary>
    public bool Passes(Node node, Painter painter)
    {
        switch (mode)
        {
            case Mode.Painted:
                return true;
            case Mode.Drawing when node != wash && !above.Contains(node):
                // An opaque picture under the wash covers nothing that is drawn over the wash.
                painter.Occlusion.ReachedBranch(node);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Draws the picture in place of the wash, which it holds. True when it did.</summary>
    public bool Replaces(Node node, Painter painter)
    {
        if (mode != Mode.Drawing || node != wash)
            return false;

        mode = Mode.Off;
        painter.ShowBackdrop(image!, pixels, copy);
        return true;
    }

    /// <summary>The node has been drawn.</summary>
    public void Painted(Node node)
    {
        if (mode == Mode.Painting && node == wash)
            mode = Mode.Painted;
    }

    /// <summary>
    /// Whether the node holds the wash whose picture this frame is painted or drawn from. Such a node is drawn
    /// piece by piece, and never from a layer that would hold the wash and what is over it.
    /// </summary>
    public bool IsAbove(Node node) => mode != Mode.Off && above.Contains(node);

    /// <summary>Ends the frame's work with the picture.</summary>
    public void Finish() => mode = Mode.Off;

    void Forget()
    {
        image?.Dispose();
        image = null;
    }

    /// <summary>A wash that keeps a backdrop, covers the window, and lies on branches that draw nothing of their own.</summary>
    static Wash? Find(SKMatrix window, SKRectI clip, out SKMatrix placed)
    {
        placed = default;
        foreach (var candidate in washes)
        {
            if (!candidate.TryPixelMatrix(window, out placed) || !candidate.Covers(placed, clip))
                continue;
            if (candidate.Grey == true || HasOwnDrawing(candidate.Parent))
                continue;
            return candidate;
        }

        return null;

        static bool HasOwnDrawing(Node? node)
        {
            for (; node != null; node = node.Parent)
            {
                if (!node.DrawsOnlyChildren() || node.Grey == true)
                    return true;
            }

            return false;
        }
    }
}
