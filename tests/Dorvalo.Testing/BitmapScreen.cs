/*
 * Lends the renderer a bitmap to draw on, so that a test can look at the pixels without a window.
 * BeginFrame hands out a canvas over Bitmap, and EndFrame only counts the frame. The same bitmap
 * serves frame after frame and is not cleared in between.
 */
using SkiaSharp;

namespace Dorvalo.Testing;

/// <summary>Takes frames in place of the window.</summary>
public sealed class BitmapScreen : IFrameTarget, IDisposable
{
    SKCanvas? canvas;

    public SKBitmap Bitmap { get; private set; } = new();

    public int FramesDrawn { get; private set; }

    public SKCanvas BeginFrame()
    {
        var size = new SKSizeI((int)Stage.WindowPixels.X, (int)Stage.WindowPixels.Y);
        // The canvas draws into the bitmap, so both are replaced together when the window size
        // changes. A Bitmap taken before that is disposed by then.
        if (canvas == null || Bitmap.Info.Size != size)
        {
            Dispose();
            Bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            canvas = new SKCanvas(Bitmap);
        }

        return canvas;
    }

    public void EndFrame() => FramesDrawn++;

    public void Dispose()
    {
        canvas?.Dispose();
        Bitmap.Dispose();
    }
}
