using Dorvalo.Engine;
using SkiaSharp;

namespace Dorvalo.Desktop.Windowing;

/// <summary>The window's OpenGL frame buffer as a Skia canvas.</summary>
public sealed unsafe class GlSurface : IFrameTarget, IDisposable
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const long TextureBudget = 48 << 20;
    const int TextureBudgetInWindows = 24;

    // Textures that no frame has used for this long go, though the budget has room for them: what a screen that has
    // closed used, and what a panel that has changed was last drawn into.
    const long UnusedMilliseconds = 5000;
    const int FramesBetweenCleanups = 60;

    // What the frames free stays in the C library's heap, which keeps the pages for later; every few seconds those
    // that hold nothing go back to the system.
    const int FramesBetweenTrims = 300;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRGlInterface functions;
    readonly GRContext context;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    internal GlSurface(SDL_Window* window)
    {
        this.window = window;
        gl = SDL_GL_CreateContext(window);
        if (gl == null)
            throw Unavailable();

        // GLX hands out an address for any name at all, and Skia would then call EGL functions that do not exist.
        functions =
            GRGlInterface.Create(name =>
                name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)
            ) ?? throw Unavailable();
        context = GRContext.CreateGl(functions) ?? throw Unavailable();
        SDL_GL_SetSwapInterval(1);
    }

    public long FramesDrawn { get; private set; }

    /// <summary>For measuring: a frame ends when the graphics device has finished it, and waits for no monitor.</summary>
    public bool Unthrottled
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 0 : 1);
        }
    }

    public SKCanvas BeginFrame() => surface!.Canvas;

    public void EndFrame()
    {
        context.Flush(submit: true, synchronous: Unthrottled);
        SDL_GL_SwapWindow(window);
        if (++FramesDrawn == 1)
            Log.Info("The first frame is drawn");
        if (FramesDrawn % FramesBetweenCleanups == 0)
            context.PurgeUnusedResources(UnusedMilliseconds);
        if (FramesDrawn % FramesBetweenTrims == 0)
            NativeHeap.GiveBack();
    }

    public SKImage Keep(SKImage pixels)
    {
        if (pixels.ToTextureImage(context, mipmapped: false) is not { } texture)
            return pixels;

        pixels.Dispose();
        return texture;
    }

    public void Release()
    {
        // Textures that no image holds any more stay cached for reuse until the budget is spent.
        context.PurgeUnlockedResources(scratchResourcesOnly: false);
        NativeHeap.GiveBack();
    }

    public void Dispose()
    {
        // Cached images of the game still refer to the context, and are finalised when OpenGL is long gone.
        context.AbandonContext(releaseResources: true);
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    /// <summary>Holds for the windows that are made after it.</summary>
    internal static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    internal static LaunchException Unavailable() =>
        new($"Dorvalo needs OpenGL 3.3, which this display does not offer ({SDL_GetError()}).");

    internal void Resize(int width, int height)
    {
        if (target?.Size == new SKSizeI(width, height))
            return;

        surface?.Dispose();
        target?.Dispose();
        target = new(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(fboId: 0, Rgba8));
        surface =
            SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw Unavailable();

        // The textures mirror the engine's cached sprites, so they need about the same room; the default is far more.
        context.SetResourceCacheLimit(Math.Max(TextureBudget, TextureBudgetInWindows * 4L * width * height));
    }
}
