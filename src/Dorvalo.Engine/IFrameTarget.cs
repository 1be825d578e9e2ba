namespace Dorvalo.Engine;

/// <summary>Where frames go: the window's surface, or a bitmap in tests.</summary>
public interface IFrameTarget
{
    /// <summary>A canvas in pixels, of the size last given to <see cref="Stage.Resize"/>.</summary>
    SKCanvas BeginFrame();

    void EndFrame();

    /// <summary>
    /// Takes the pixels of a sprite for the frames that draw them, and gives back the image to draw. A target on a
    /// graphics device moves them into its own memory and disposes the given image, so that they are not held twice.
    /// </summary>
    SKImage Keep(SKImage pixels) => pixels;

    /// <summary>
    /// Many pixels have just been let go, after a new scene has settled: memory that the target holds for them and
    /// does not use can go back to the system.
    /// </summary>
    void Release() { }
}
