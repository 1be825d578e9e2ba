using SkiaSharp;

namespace Dorvalo.Game.Tests.Support;

/// <summary>How far apart two drawings are, channel by channel.</summary>
public static class Pixels
{
    /// <summary>The largest difference of any one channel, alpha included.</summary>
    public static int Difference(SKColor a, SKColor b) =>
        Math.Max(
            Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha))
        );

    /// <summary>The largest <see cref="Difference"/> over two pictures of the same size.</summary>
    public static int WorstDifference(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
            worst = Math.Max(worst, Difference(a.GetPixel(x, y), b.GetPixel(x, y)));
        return worst;
    }
}
