namespace Dorvalo.Engine.Drawing;

/// <summary>
/// A branch of the tree that has stood still, kept as pixels in the window's own grid and drawn with one call. A card
/// or a panel of overlapping pieces then costs the rasteriser one picture's pixels in place of every piece's.
/// </summary>
sealed class RetainedLayer : IDisposable
{
    /// <summary>Steps that a branch and its place on the window must hold still before it is first kept.</summary>
    public const int SteadySteps = 30;

    /// <summary>
    /// The longest that a restless branch waits, and how long pixels must last to have been worth taking: a branch
    /// that holds still for longer is kept at every pause.
    /// </summary>
    const int LongestWait = 16 * SteadySteps;

    /// <summary>
    /// How many times over its pieces must cover the layer's rectangle, filtered pixels counted as more than one:
    /// pixels cost the rasteriser more than calls, and a sparse branch would cost more as one large picture. A lone
    /// piece that is filtered is kept, and a lone piece copied pixel for pixel is not.
    /// </summary>
    const double LeastOverlap = 1.25;

    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    SKImage? image;
    SKPointI corner;

    /// <summary>Where and how the branch was last drawn.</summary>
    public Placement Place { get; private set; }

    /// <summary>The step since which the branch has been drawn at <see cref="Place"/>.</summary>
    public long PlacedSince { get; private set; }

    /// <summary>The last frame that showed the layer.</summary>
    public long LastShown { get; set; }

    public bool HasPixels { get; private set; }

    /// <summary>Where the pixels go in the window.</summary>
    public SKRect Bounds => image == null ? SKRect.Empty : SKRect.Create(corner.X, corner.Y, image.Width, image.Height);

    /// <summary>The branch covers too little of its rectangle to gain from a layer, until it changes.</summary>
    public bool IsWasted { get; private set; }

    /// <summary>
    /// Steps that the branch must hold still before it is kept. It doubles each time that the pixels go stale soon after
    /// they were taken, and halves when they have lasted, so that a branch which an idle animation or a clock stirs every
    /// few seconds is drawn piece by piece rather than recorded and rasterised again at every pause.
    /// </summary>
    public int Wait { get; private set; } = SteadySteps;

    // The step at which the pixels were taken, or the branch was found not worth keeping.
    long decidedAt;

    /// <summary>Follows the branch to a new place, which its pixels no longer fit.</summary>
    public void MoveTo(Placement place, long step)
    {
        if (place == Place)
            return;

        Place = place;
        PlacedSince = step;
        Drop(step);
    }

    /// <summary>Drops the pixels, which a change inside the branch or a move at this step has made stale.</summary>
    public void Drop(long step)
    {
        if (HasPixels || IsWasted)
            Wait = step - decidedAt < LongestWait ? Math.Min(2 * Wait, LongestWait) : Math.Max(Wait / 2, SteadySteps);
        Forget();
    }

    /// <summary>Drops the pixels, for their memory or before new ones are taken.</summary>
    public void Forget()
    {
        image?.Dispose();
        image = null;
        HasPixels = IsWasted = false;
    }

    /// <summary>Turns the recorded drawing into pixels. An empty drawing is kept as nothing to draw.</summary>
    /// <param name="area">What the branch's pieces cost, as <see cref="Painter"/> counts it.</param>
    public void Keep(SKPicture picture, SKCanvas onto, double area, long step)
    {
        Forget();
        decidedAt = step;
        var bounds = SKRectI.Ceiling(picture.CullRect, outwards: true);
        bounds.Intersect(Place.Clip);
        if ((double)bounds.Width * bounds.Height * LeastOverlap > area)
        {
            IsWasted = true;
            return;
        }

        HasPixels = true;
        if (bounds.IsEmpty)
            return;

        var info = new SKImageInfo(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = onto.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (surface == null)
        {
            (HasPixels, IsWasted) = (false, true);
            return;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        image = Take(surface);
        corner = bounds.Location;
    }

    /// <summary>
    /// What has been drawn on the surface, as an image of its own. On a graphics device it is copied: some drivers
    /// wait for all drawing to end each time that a frame draws from a texture that was itself drawn into, while a
    /// copy is a plain texture like a sprite's.
    /// </summary>
    public static SKImage Take(SKSurface surface)
    {
        var drawn = surface.Snapshot();
        if (surface.Context is not { } gpu)
            return drawn;

        var copy = drawn.Subset(gpu, SKRectI.Create(drawn.Width, drawn.Height));
        if (copy == null)
            return drawn;

        drawn.Dispose();
        return copy;
    }

    public void Draw(SKCanvas canvas)
    {
        if (image == null)
            return;

        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.DrawImage(image, corner.X, corner.Y, exact);
        canvas.SetMatrix(matrix);
    }

    public void Dispose() => Forget();

    /// <summary>What the branch's pixels depend on from outside it.</summary>
    /// <param name="Matrix">From the branch's canvas to the window's pixels.</param>
    /// <param name="Clip">The window's pixels that the branch may reach.</param>
    internal readonly record struct Placement(SKMatrix Matrix, SKRectI Clip, float Opacity, float Shade, bool Grey);
}
