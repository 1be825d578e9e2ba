namespace Dorvalo.Engine.Drawing;

/// <summary>The sprites' pixels, by size. Those not drawn for longest go when the budget is spent.</summary>
static class RasterCache
{
    const int LongestSide = 4096;

    // A sprite of more pixels than this is painted in bands on several threads at once.
    const int PixelsInBand = 128 * 1024;
    static readonly int MostBands = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    // About a dozen windowfuls hold every screen that is open at once.
    const int BudgetInWindows = 16;
    const long SmallestBudget = 32 << 20;

    // Frames that pixels painted ahead wait to be drawn before they go; a window that changes size leaves them unused.
    const long AheadFrames = 600;

    // Frames that a new scene draws before the pixels that only the scenes before it drew go: long enough for what
    // it shows at once, and for a quick return to the last one.
    const long SettlingFrames = 300;

    static readonly Dictionary<Sprite, List<Raster>> rasters = [];
    static readonly Dictionary<(Sprite Sprite, SKSizeI Pixels), (Task<SKImage> Painting, long Since)> ahead = [];
    static long bytes;
    static long drawing;
    static long? sceneSince;

    /// <summary>
    /// Where the frame being drawn goes, which keeps the pixels made for it. Pixels that another target moved onto its
    /// graphics device cannot be drawn elsewhere, so they go when the target changes.
    /// </summary>
    public static IFrameTarget? Target
    {
        get;
        set
        {
            if (field == value)
                return;

            foreach (
                var raster in rasters
                    .Values.SelectMany(sizes => sizes)
                    .Where(raster => raster.Image.IsTextureBacked)
                    .ToList()
            )
                Drop(raster);
            field = value;
        }
    }

    /// <summary>Starts painting the pixels of this size on a pool thread, for the frame that will first draw them.</summary>
    /// <returns>Done when the pixels are.</returns>
    public static Task PaintAhead(Sprite sprite, SKSize size, float density)
    {
        var pixels = PixelsFor(sprite, size, density);
        if (ahead.TryGetValue((sprite, pixels), out var started))
            return started.Painting;
        if (Find(sprite, pixels) != null)
            return Task.CompletedTask;

        var painting = Task.Run(() => Render(sprite, size, pixels));
        ahead[(sprite, pixels)] = (painting, drawing);
        return painting;
    }

    /// <param name="size">Canvas units, without the bleed.</param>
    /// <param name="density">Pixels in one canvas unit.</param>
    public static SKImage Get(Sprite sprite, SKSize size, float density)
    {
        var pixels = PixelsFor(sprite, size, density);
        if (Find(sprite, pixels) is { } found)
        {
            found.LastDrawn = drawing;
            return found.Image;
        }

        // Pixels still being painted ahead are waited for: painting them again here would take as long.
        var image = ahead.Remove((sprite, pixels), out var early)
            ? early.Painting.Result
            : Render(sprite, size, pixels);
        var made = new Raster(sprite, Target?.Keep(image) ?? image, pixels) { LastDrawn = drawing };
        if (!rasters.TryGetValue(sprite, out var sizes))
            rasters[sprite] = sizes = [];
        sizes.Add(made);
        bytes += made.Bytes;
        return made.Image;
    }

    public static void Release(Sprite sprite)
    {
        while (rasters.TryGetValue(sprite, out var sizes) && sizes.Count > 0)
            Drop(sizes[^1]);
    }

    /// <summary>A new scene has replaced the last one, whose pixels it may not need.</summary>
    public static void SceneChanged() => sceneSince = drawing;

    /// <summary>Called after each drawn frame.</summary>
    public static void Trim()
    {
        var budget = Math.Max(
            SmallestBudget,
            BudgetInWindows * 4 * (long)(Stage.WindowPixels.X * Stage.WindowPixels.Y)
        );
        if (bytes > budget)
            ShrinkTo(budget * 3 / 4);
        DropUnclaimed();
        drawing++;
        if (sceneSince is { } since && drawing - since >= SettlingFrames)
        {
            DropOlderThan(since);
            sceneSince = null;
            Target?.Release();
        }
    }

    // Called for every sprite in every frame, so it allocates nothing.
    static Raster? Find(Sprite sprite, SKSizeI pixels)
    {
        if (!rasters.TryGetValue(sprite, out var sizes))
            return null;

        foreach (var raster in sizes)
        {
            if (raster.Pixels == pixels)
                return raster;
        }

        return null;
    }

    static SKSizeI PixelsFor(Sprite sprite, SKSize size, float density)
    {
        return new(ToPixels(size.Width), ToPixels(size.Height));

        int ToPixels(float length) =>
            Math.Clamp((int)MathF.Round((length + 2 * sprite.Bleed) * density), 1, LongestSide);
    }

    static void DropUnclaimed()
    {
        if (ahead.Count == 0)
            return;

        // Removing while enumerating is allowed for a dictionary, and a frame allocates nothing here.
        foreach (var (key, (painting, since)) in ahead)
        {
            if (drawing - since > AheadFrames && painting.IsCompleted)
            {
                ahead.Remove(key);
                painting.Result.Dispose();
            }
        }
    }

    static void ShrinkTo(long target)
    {
        var idle = rasters.Values.SelectMany(sizes => sizes).Where(raster => raster.LastDrawn < drawing);
        foreach (var raster in idle.OrderBy(raster => raster.LastDrawn).TakeWhile(_ => bytes > target))
            Drop(raster);
    }

    static void DropOlderThan(long frame)
    {
        foreach (
            var raster in rasters.Values.SelectMany(sizes => sizes).Where(raster => raster.LastDrawn < frame).ToList()
        )
            Drop(raster);
    }

    static void Drop(Raster raster)
    {
        var sizes = rasters[raster.Sprite];
        sizes.Remove(raster);
        if (sizes.Count == 0)
            rasters.Remove(raster.Sprite);
        bytes -= raster.Bytes;
        raster.Image.Dispose();
    }

    static SKImage Render(Sprite sprite, SKSize size, SKSizeI pixels)
    {
        var info = new SKImageInfo(
            pixels.Width,
            pixels.Height,
            sprite.IsMask ? SKColorType.Alpha8 : SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        var bands = Math.Clamp(pixels.Width * pixels.Height / PixelsInBand, 1, MostBands);
        if (bands == 1)
        {
            // A sprite that fails is logged once and stays blank.
            using var surface = SKSurface.Create(info);
            Guard.Run(() => PaintInto(surface.Canvas, sprite, size, pixels));
            return surface.Snapshot();
        }

        // A large sprite, such as the scenery behind a whole screen, is painted in bands side by side.
        using var bitmap = new SKBitmap(info);
        var failures = 0;
        Parallel.For(
            0,
            bands,
            band =>
            {
                var (top, bottom) = (pixels.Height * band / bands, pixels.Height * (band + 1) / bands);
                using var surface = SKSurface.Create(info, bitmap.GetPixels(), bitmap.RowBytes);
                surface.Canvas.ClipRect(SKRect.Create(0, top, pixels.Width, bottom - top));
                try
                {
                    PaintInto(surface.Canvas, sprite, size, pixels);
                }
                catch (Exception e)
                {
                    // Every band fails alike, and once is enough in the log.
                    if (Interlocked.Increment(ref failures) == 1)
                        Log.Error(e);
                }
            }
        );
        if (failures > 0)
            bitmap.Erase(SKColors.Transparent);

        // The image keeps the pixels, which no longer change.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    static void PaintInto(SKCanvas canvas, Sprite sprite, SKSize size, SKSizeI pixels)
    {
        canvas.Scale(pixels.Width / (size.Width + 2 * sprite.Bleed), pixels.Height / (size.Height + 2 * sprite.Bleed));
        sprite.Paint(canvas, SKRect.Create(new SKPoint(sprite.Bleed, sprite.Bleed), size));
    }

    sealed class Raster(Sprite sprite, SKImage image, SKSizeI pixels)
    {
        public Sprite Sprite => sprite;

        public SKImage Image => image;

        public SKSizeI Pixels => pixels;

        public long Bytes => (sprite.IsMask ? 1L : 4L) * pixels.Width * pixels.Height;

        public long LastDrawn { get; set; }
    }
}
