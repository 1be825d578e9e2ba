namespace Dorvalo.Engine.Drawing;

/// <summary>The sprites' pixels, by size. Those not drawn for longest go when the budget is spent.</summary>
static class RasterCache
{
    const int LongestSide = 4096;

    // About a dozen windowfuls hold every screen that is open at once.
    const int BudgetInWindows = 16;
    const long SmallestBudget = 32 << 20;

    static readonly Dictionary<Sprite, List<Raster>> rasters = [];
    static long bytes;
    static long drawing;

    /// <param name="size">Canvas units, without the bleed.</param>
    /// <param name="density">Pixels in one canvas unit.</param>
    public static SKImage Get(Sprite sprite, SKSize size, float density)
    {
        var pixels = new SKSizeI(ToPixels(size.Width), ToPixels(size.Height));
        if (!rasters.TryGetValue(sprite, out var sizes))
            rasters[sprite] = sizes = [];

        foreach (var raster in sizes)
        {
            if (raster.Pixels == pixels)
            {
                raster.LastDrawn = drawing;
                return raster.Image;
            }
        }

        var made = new Raster(sprite, Render(sprite, size, pixels), pixels) { LastDrawn = drawing };
        sizes.Add(made);
        bytes += made.Bytes;
        return made.Image;

        int ToPixels(float length) =>
            Math.Clamp((int)MathF.Round((length + 2 * sprite.Bleed) * density), 1, LongestSide);
    }

    public static void Release(Sprite sprite)
    {
        while (rasters.TryGetValue(sprite, out var sizes) && sizes.Count > 0)
            Drop(sizes[^1]);
    }

    /// <summary>Called after each drawn frame.</summary>
    public static void Trim()
    {
        var budget = Math.Max(
            SmallestBudget,
            BudgetInWindows * 4 * (long)(Stage.WindowPixels.X * Stage.WindowPixels.Y)
        );
        if (bytes > budget)
            ShrinkTo(budget * 3 / 4);
        drawing++;
    }

    static void ShrinkTo(long target)
    {
        var idle = rasters.Values.SelectMany(sizes => sizes).Where(raster => raster.LastDrawn < drawing);
        foreach (var raster in idle.OrderBy(raster => raster.LastDrawn).TakeWhile(_ => bytes > target))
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
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888));
        surface.Canvas.Scale(
            pixels.Width / (size.Width + 2 * sprite.Bleed),
            pixels.Height / (size.Height + 2 * sprite.Bleed)
        );

        // A sprite that fails is logged once and stays blank.
        Guard.Run(() => sprite.Paint(surface.Canvas, SKRect.Create(new SKPoint(sprite.Bleed, sprite.Bleed), size)));
        return surface.Snapshot();
    }

    sealed class Raster(Sprite sprite, SKImage image, SKSizeI pixels)
    {
        public Sprite Sprite => sprite;

        public SKImage Image => image;

        public SKSizeI Pixels => pixels;

        public long Bytes => 4L * pixels.Width * pixels.Height;

        public long LastDrawn { get; set; }
    }
}
