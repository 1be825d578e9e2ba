using SkiaSharp;

namespace Dorvalo.Testing;

public sealed partial class TestHost
{
    readonly BitmapScreen screen = new();

    /// <summary>Draws the game as it stands. The bitmap is reused by the next call.</summary>
    public SKBitmap Capture()
    {
        Stage.Draw(screen);
        return screen.Bitmap;
    }

    /// <summary>The colour drawn at a point of the canvas.</summary>
    public SKColor ColorAt(Vector2 point) =>
        Capture().GetPixel((int)Stage.ToPixel(point).X, (int)Stage.ToPixel(point).Y);

    /// <summary>Draws the game and, when DORVALO_SCREENSHOTS names a folder, saves the picture there.</summary>
    public void Screenshot(string name)
    {
        var bitmap = Capture();
        if (Environment.GetEnvironmentVariable("DORVALO_SCREENSHOTS") is not { Length: > 0 } folder)
            return;

        using var file = File.Create(Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
