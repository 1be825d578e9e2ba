using System.Runtime.CompilerServices;

namespace Dorvalo.Engine.Drawing;

/// <summary>What a node draws with: the canvas, and the opacity and greying that it inherits. Allocates nothing.</summary>
public sealed class Painter
{
    // Beyond this many square canvas units a sprite gets exactly the window's pixels; smaller ones get a quarter more
    // in each direction, which keeps them sharp between pixels and while they bounce. Twice as many would look no
    // different and hold two and a half times the memory.
    const float LargeArea = 500 * 500;
    const float SmallSpriteDensity = 1.25f;

    // A sprite's pixel that is filtered, because it is turned, scaled or between pixels, costs the rasteriser about
    // twice one that is copied, as a layer's are.
    const double FilteredCost = 2;

    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions exact = new(SKFilterMode.Nearest);

    readonly ConditionalWeakTable<SKImage, SKShader> shaders = [];
    readonly SKPaint paint = new();
    readonly List<RetainedLayer> layers = [];
    long frame;
    float opacity = 1;
    float shade = 1;
    bool grey;

    public SKCanvas Canvas { get; private set; } = null!;

    internal Occlusion Occlusion { get; } = new();

    internal KeptBackdrop Backdrop { get; } = new();

    /// <summary>Darkens the rest of the current node and its children.</summary>
    public void Shade(float factor) => shade *= factor;

    /// <summary>Draws the rest of the current node and its children without colour.</summary>
    public void GreyOut() => grey = true;

    /// <summary>A plain colour as it must be painted here.</summary>
    public SKColor Resolve(Color color)
    {
        if (grey)
            color = Tints.Desaturate(color);
        return color.Shaded(shade).WithAlpha(color.A * opacity);
    }

    /// <summary>A shared paint for one draw call of a flat colour, or with white, of vertices that bring their own.</summary>
    public SKPaint Solid(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = Resolve(color);
        return paint;
    }

    /// <summary>A shared paint for one draw call of an image or a shader, multiplied by a colour.</summary>
    public SKPaint Tinted(Color tint)
    {
        paint.Reset();
        paint.Color = Color.White.WithAlpha(tint.A * opacity);
        if (Tints.Filter(tint.Shaded(shade), grey) is { } filter)
            paint.ColorFilter = filter;
        return paint;
    }

    // A mask's one channel is drawn in the paint's colour.
    SKPaint Coloured(Color tint)
    {
        paint.Reset();
        paint.Color = Resolve(tint);
        return paint;
    }

    /// <summary>The sprite's pixels for this size, bleed included. Valid for the current frame.</summary>
    public static SKImage Pixels(Sprite sprite, SKSize size) => RasterCache.Get(sprite, size, Density(size));

    /// <summary>
    /// Paints a sprite on a pool thread at the size at which a screen about to open will draw it, so that its first
    /// frame need not. Call it on the main thread once the window has its size.
    /// </summary>
    /// <returns>Done when the pixels are.</returns>
    public static Task PaintAhead(Sprite sprite, SKSize size) => RasterCache.PaintAhead(sprite, size, Density(size));

    static float Density(SKSize size) => Stage.PixelScale * (IsLarge(size) ? 1 : SmallSpriteDensity);

    public void Draw(Sprite sprite, SKRect into) => Draw(sprite, into, Color.White);

    /// <summary>Each new size is painted anew: to animate a size, scale the canvas or the node.</summary>
    public void Draw(Sprite sprite, SKRect into, Color tint)
    {
        var box = SKRect.Inflate(into, sprite.Bleed, sprite.Bleed);
        if (tint.A <= 0 || into.Width <= 0 || into.Height <= 0 || Canvas.QuickReject(box))
            return;

        var matrix = Canvas.TotalMatrix;
        var onScreen = matrix.MapRect(box);
        if (Ahead != null)
        {
            PaintAhead(sprite, into.Size);
            return;
        }

        var image = Pixels(sprite, into.Size);
        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        var isExact =
            isUpright
            && MathF.Abs(onScreen.Width - image.Width) < 0.51f
            && MathF.Abs(onScreen.Height - image.Height) < 0.51f;
        AreaPainted += onScreen.Width * onScreen.Height * (isExact ? 1 : FilteredCost);
        var paint = sprite.IsMask ? Coloured(tint) : Tinted(tint);
        Span<SKRectI> parts = stackalloc SKRectI[4];
        var count = IsRecording ? -1 : Occlusion.Visible(onScreen, parts);
        if (count < 0)
        {
            DrawImage(image, box, onScreen, isExact, paint);
            return;
        }

        foreach (var part in parts[..count])
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(part);
            Canvas.SetMatrix(matrix);
            DrawImage(image, box, onScreen, isExact, paint);
            Canvas.Restore();
        }
    }

    /// <summary>Fills a rectangle of the current canvas, leaving out what an opaque picture will cover.</summary>
    public void FillRect(SKRect rect, SKPaint paint)
    {
        Span<SKRectI> parts = stackalloc SKRectI[4];
        var count = IsRecording ? -1 : Occlusion.Visible(Canvas.TotalMatrix.MapRect(rect), parts);
        if (count < 0)
        {
            Canvas.DrawRect(rect, paint);
            return;
        }

        var matrix = Canvas.TotalMatrix;
        foreach (var part in parts[..count])
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(part);
            Canvas.SetMatrix(matrix);
            Canvas.DrawRect(rect, paint);
            Canvas.Restore();
        }
    }

    void DrawImage(SKImage image, SKRect box, SKRect onScreen, bool isExact, SKPaint paint)
    {
        if (isExact)
        {
            // Pixel for pixel is both sharper and cheaper than filtering.
            var matrix = Canvas.TotalMatrix;
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, MathF.Round(onScreen.Left), MathF.Round(onScreen.Top), exact, paint);
            Canvas.SetMatrix(matrix);
        }
        else
        {
            Canvas.DrawImage(image, box, smooth, paint);
        }
    }

    /// <summary>Draws the part of a round sprite from twelve o'clock clockwise, as a fraction of the whole turn.</summary>
    public void DrawWedge(Sprite sprite, SKRect into, Color tint, float fraction)
    {
        var image = Pixels(sprite, into.Size);
        var box = SKRect.Inflate(into, sprite.Bleed, sprite.Bleed);
        if (!shaders.TryGetValue(image, out var shader))
            shaders.Add(image, shader = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, smooth));

        Canvas.Save();
        Canvas.Translate(box.Left, box.Top);
        Canvas.Scale(box.Width / image.Width, box.Height / image.Height);
        (sprite.IsMask ? Coloured(tint) : Tinted(tint)).Shader = shader;
        Canvas.DrawArc(SKRect.Create(image.Width, image.Height).Inset(-2), -90, 360 * fraction, useCenter: true, paint);
        Canvas.Restore();
    }

    /// <summary>
    /// What the sprites and layers drawn so far have cost, in window pixels copied one for one: each is counted every
    /// time that it is drawn, and a filtered pixel as <see cref="FilteredCost"/>.
    /// </summary>
    internal double AreaPainted { get; private set; }

    /// <summary>A branch is being recorded for its layer, which holds the layers below it.</summary>
    internal bool IsRecording { get; private set; }

    /// <summary>The branch that <see cref="PaintAheadOf"/> goes through, which is walked even while it cannot be seen.</summary>
    internal Node? Ahead { get; private set; }

    /// <summary>
    /// Goes through a branch as a frame would and draws nothing, but starts painting on pool threads, side by side, each
    /// sprite that it would draw and that has no pixels yet. A scene's first frame would otherwise paint them one by one.
    /// </summary>
    internal void PaintAheadOf(Node branch)
    {
        var outer = Canvas;
        using var canvas = new SKNoDrawCanvas((int)Stage.WindowPixels.X, (int)Stage.WindowPixels.Y);
        OntoStage(canvas);
        var (outerOpacity, outerShade, outerGrey) = (opacity, shade, grey);
        (Canvas, IsRecording, Ahead) = (canvas, true, branch);
        try
        {
            branch.PaintAhead(this);
        }
        finally
        {
            (Canvas, IsRecording, Ahead) = (outer, false, null);
            (opacity, shade, grey) = (outerOpacity, outerShade, outerGrey);
        }
    }

    internal RetainedLayer.Placement Placement =>
        new(Canvas.TotalMatrix, Canvas.DeviceClipBounds, opacity, shade, grey);

    /// <summary>Records what the branch draws here, in the window's pixels.</summary>
    internal SKPicture Record<T>(T branch, Action<T, Painter> draw)
    {
        var (outer, clip) = (Canvas, Canvas.DeviceClipBounds);
        using var recorder = new SKPictureRecorder();

        // The bounding hierarchy makes the picture's bounds those of what it draws.
        Canvas = recorder.BeginRecording(SKRect.Create(Stage.WindowPixels.X, Stage.WindowPixels.Y), true);
        Canvas.ClipRect(clip);
        Canvas.SetMatrix(outer.TotalMatrix);
        IsRecording = true;
        try
        {
            Guard.Run((branch, painter: this, draw), static call => call.draw(call.branch, call.painter));
            return recorder.EndRecording();
        }
        finally
        {
            (Canvas, IsRecording) = (outer, false);
        }
    }

    /// <param name="area">What the branch covers when drawn directly, as <see cref="AreaPainted"/> counts it.</param>
    internal void Keep(RetainedLayer layer, SKPicture picture, double area)
    {
        layer.Keep(picture, Canvas, area, Frame.Count);
        if (layer.HasPixels)
            layers.Add(layer);
    }

    internal void Show(RetainedLayer layer)
    {
        AreaPainted += layer.Bounds.Width * layer.Bounds.Height;
        Span<SKRectI> parts = stackalloc SKRectI[4];
        var count = Occlusion.Visible(layer.Bounds, parts);
        if (count < 0)
            layer.Draw(Canvas);
        var matrix = Canvas.TotalMatrix;
        foreach (var part in parts[..Math.Max(count, 0)])
        {
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(part);
            Canvas.SetMatrix(matrix);
            layer.Draw(Canvas);
            Canvas.Restore();
        }
        layer.LastShown = frame;
    }

    /// <summary>
    /// Draws a kept backdrop, of the window's size, pixel for pixel into the clip where no opaque picture drawn later
    /// will cover it.
    /// </summary>
    internal void ShowBackdrop(SKImage image, SKRectI clip, SKPaint paint)
    {
        Span<SKRectI> parts = stackalloc SKRectI[4];
        var count = Occlusion.Visible(clip, parts);
        var matrix = Canvas.TotalMatrix;
        Canvas.ResetMatrix();
        if (count < 0)
            Canvas.DrawImage(image, 0, 0, exact, paint);
        foreach (var part in parts[..Math.Max(count, 0)])
        {
            Canvas.Save();
            Canvas.ClipRect(part);
            Canvas.DrawImage(image, 0, 0, exact, paint);
            Canvas.Restore();
        }
        Canvas.SetMatrix(matrix);
    }

    internal void PaintWindow(SKCanvas canvas)
    {
        Canvas = canvas;
        BeginStage(canvas);
        var (window, clip) = (canvas.TotalMatrix, canvas.DeviceClipBounds);
        if (Backdrop.Prepare(window, clip))
            PaintBackdrop();
        Occlusion.Prepare(window, clip);
        Stage.Root.Paint(this);
        Backdrop.Finish();
        DebugLines.Paint(this);
        canvas.Restore();

        // A layer that this frame did not show is stale or out of sight, and its memory is better spent elsewhere.
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i].LastShown != frame)
            {
                layers[i].Forget();
                layers.RemoveAt(i);
            }
        }
        frame++;
    }

    /// <summary>Clears the window and readies the canvas for the root, inside a save that the caller restores.</summary>
    static void BeginStage(SKCanvas canvas)
    {
        canvas.Clear(Color.Hex(0x06191f));

        var size = Stage.Size * Stage.PixelScale;
        var margin = Vector2.Round((Stage.WindowPixels - size) / 2);
        // A pixel to spare is rounding, not a window of other proportions, and the surround would show as a hairline.
        if ((margin.X > 1 || margin.Y > 1) && Stage.Surround is { } surround)
        {
            var image = RasterCache.Get(
                surround,
                new(Stage.WindowPixels.X / Stage.PixelScale, Stage.WindowPixels.Y / Stage.PixelScale),
                Stage.PixelScale
            );
            canvas.DrawImage(image, SKRect.Create(Stage.WindowPixels.X, Stage.WindowPixels.Y), exact);
        }

        canvas.Save();
        OntoStage(canvas);
    }

    /// <summary>
    /// Paints the kept backdrop on a surface like the window. Of the window's own size, it samples and blends each
    /// pixel just as the window does, which a surface of only the clip's size would not, a bit off here and there.
    /// </summary>
    void PaintBackdrop()
    {
        var info = new SKImageInfo(
            (int)Stage.WindowPixels.X,
            (int)Stage.WindowPixels.Y,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var surface = Canvas.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (surface == null)
        {
            Backdrop.GiveUp();
            return;
        }

        var outer = Canvas;
        Canvas = surface.Canvas;
        BeginStage(Canvas);

        // Nothing covers the backdrop: what is over the wash may move, and its pixels then show.
        Occlusion.Clear();
        try
        {
            Backdrop.Paint(surface, () => Stage.Root.Paint(this));
        }
        finally
        {
            Canvas = outer;
        }
    }

    /// <summary>From the window's pixels to the stage's canvas, which is clipped to its place in the window.</summary>
    static void OntoStage(SKCanvas canvas)
    {
        var size = Stage.Size * Stage.PixelScale;
        var margin = Vector2.Round((Stage.WindowPixels - size) / 2);
        canvas.ClipRect(SKRect.Create(margin.X, margin.Y, size.X, size.Y));
        canvas.Translate(margin.X + size.X / 2, margin.Y + size.Y / 2);
        canvas.Scale(Stage.PixelScale);
    }

    internal Saved Enter(Vector2 position, float rotation, Vector2 scale, float nodeOpacity, bool? nodeGrey)
    {
        var saved = new Saved(Canvas.Save(), opacity, shade, grey);
        if (position != Vector2.Zero)
            Canvas.Translate(position.X, -position.Y);
        if (rotation != 0)
            Canvas.RotateDegrees(-rotation);
        if (scale != Vector2.One)
            Canvas.Scale(scale.X, scale.Y);
        opacity *= MathF.Min(nodeOpacity, 1);
        grey = nodeGrey ?? grey;
        return saved;
    }

    internal void Leave(Saved saved)
    {
        Canvas.RestoreToCount(saved.Depth);
        (opacity, shade, grey) = (saved.Opacity, saved.Shade, saved.Grey);
    }

    static bool IsLarge(SKSize size) => size.Width * size.Height > LargeArea;

    internal readonly record struct Saved(int Depth, float Opacity, float Shade, bool Grey);
}
