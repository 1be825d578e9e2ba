namespace Dorvalo.Engine;

/// <summary>Where frames go: the window's surface, or a bitmap in tests.</summary>
public interface IFrameTarget
{
    /// <summary>A canvas in pixels, of the size last given to <see cref="Stage.Resize"/>.</summary>
    SKCanvas BeginFrame();

    void EndFrame();
}
