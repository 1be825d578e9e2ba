namespace Dorvalo.Engine.Drawing;

/// <summary>
/// The opaque pictures of a frame, such as the panels, and the window pixels that each will cover. What is drawn before
/// such a picture and lies under it is clipped away: a software rasteriser pays for every pixel, seen or not.
/// </summary>
sealed class Occlusion
{
    /// <summary>Draws that this picture would spare fewer pixels are drawn whole, which costs fewer calls.</summary>
    const int FewestSpared = 64 * 64;

    static readonly List<Picture> opaque = [];

    readonly List<(Node Node, SKRectI Pixels)> ahead = [];

    /// <summary>Called as an opaque picture wakes or sleeps.</summary>
    public static void Track(Picture picture)
    {
        opaque.Remove(picture);
        if (picture.IsAwake)
            opaque.Add(picture);
    }

    /// <summary>Finds where this frame's opaque pictures will be drawn, before anything is.</summary>
    /// <param name="window">From the root's canvas to the window's pixels.</param>
    /// <param name="clip">The window's pixels that the root may reach.</param>
    public void Prepare(SKMatrix window, SKRectI clip)
    {
        ahead.Clear();
        if (!Stage.SkipsCovered)
            return;

        foreach (var picture in opaque)
        {
            if (picture.OpaqueBox is not { } box || !picture.TryPixelMatrix(window, out var matrix))
                continue;
            if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
                continue;

            // A pixel in from the edge, where filtering may blend in what lies outside the box.
            var pixels = matrix.MapRect(box);
            var inside = new SKRectI(
                (int)MathF.Ceiling(pixels.Left + 1),
                (int)MathF.Ceiling(pixels.Top + 1),
                (int)MathF.Floor(pixels.Right - 1),
                (int)MathF.Floor(pixels.Bottom - 1)
            );
            inside.Intersect(clip);
            if (!inside.IsEmpty)
                ahead.Add((picture, inside));
        }
    }

    /// <summary>Leaves everything to be drawn whole.</summary>
    public void Clear() => ahead.Clear();

    /// <summary>The node is about to be drawn: if it is an opaque picture, it covers only what comes after.</summary>
    public void Reached(Node node)
    {
        for (var i = ahead.Count - 1; i >= 0; i--)
        {
            if (ahead[i].Node == node)
                ahead.RemoveAt(i);
        }
    }

    /// <summary>The branch is about to be drawn in one piece, and the opaque pictures in it with it.</summary>
    public void ReachedBranch(Node branch)
    {
        for (var i = ahead.Count - 1; i >= 0; i--)
        {
            for (var node = ahead[i].Node; node != null; node = node.Parent)
            {
                if (node == branch)
                {
                    ahead.RemoveAt(i);
                    break;
                }
            }
        }
    }

    /// <summary>The parts of a draw that an opaque picture drawn later leaves in sight.</summary>
    /// <param name="onScreen">What the draw may cover, in the window's pixels.</param>
    /// <param name="parts">Room for four.</param>
    /// <returns>-1 to draw it whole; else how many parts to draw it in, each clipped to its own, 0 when none shows.</returns>
    public int Visible(SKRect onScreen, Span<SKRectI> parts)
    {
        if (ahead.Count == 0)
            return -1;

        var whole = SKRectI.Ceiling(onScreen, outwards: true);
        var (best, spared) = (-1, (long)FewestSpared);
        for (var i = 0; i < ahead.Count; i++)
        {
            var cover = ahead[i].Pixels;
            if (cover.Contains(whole))
                return 0;

            var overlap = SKRectI.Intersect(cover, whole);
            if (!overlap.IsEmpty && (long)overlap.Width * overlap.Height > spared)
                (best, spared) = (i, (long)overlap.Width * overlap.Height);
        }

        if (best < 0)
            return -1;

        var hole = SKRectI.Intersect(ahead[best].Pixels, whole);
        var count = 0;
        if (hole.Top > whole.Top)
            parts[count++] = whole with { Bottom = hole.Top };
        if (hole.Bottom < whole.Bottom)
            parts[count++] = whole with { Top = hole.Bottom };
        if (hole.Left > whole.Left)
            parts[count++] = hole with { Left = whole.Left, Right = hole.Left };
        if (hole.Right < whole.Right)
            parts[count++] = hole with { Left = hole.Right, Right = whole.Right };
        return count;
    }
}
