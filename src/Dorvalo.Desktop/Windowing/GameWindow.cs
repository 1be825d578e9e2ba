using SkiaSharp;

namespace Dorvalo.Desktop.Windowing;

/// <summary>The native window. SDL lives as long as it does.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const float PortraitAspect = 9f / 16;
    const float ShareOfDisplayHeight = 0.9f;
    const float DpiAtScaleOne = 96;

    bool closed;

    /// <param name="size">In pixels; null fits the display.</param>
    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public GameWindow((int Width, int Height)? size = null)
    {
        StartVideo();
        GlSurface.RequestFormat();

        var (width, height) = size ?? SizeForDisplay();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        if (size is null)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

        Handle = SDL_CreateWindow("Dorvalo"u8, width, height, flags);
        if (Handle == null)
            throw GlSurface.Unavailable();

        SDL_SetWindowMinimumSize(Handle, 180, 320);
        Surface = new(Handle);
        (width, height) = PixelSize;
        Surface.Resize(width, height);
    }

    public GlSurface Surface { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width;
            int height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to one unit of the pointer's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public float Dpi => DpiAtScaleOne * SDL_GetWindowDisplayScale(Handle);

    public bool IsVisible =>
        (
            SDL_GetWindowFlags(Handle)
            & (
                SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            )
        ) == 0;

    internal SDL_Window* Handle { get; }

    /// <summary>Draws an icon on a square of the given size, on any thread, for <see cref="SetIcon"/>.</summary>
    public static SKBitmap PaintIcon(int size, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        draw(canvas);
        return bitmap;
    }

    /// <summary>Shows a square bitmap of <see cref="PaintIcon"/> as the window's icon; a closed window ignores it.</summary>
    public void SetIcon(SKBitmap bitmap)
    {
        if (closed)
            return;

        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        closed = true;
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        // Left to itself, SDL takes a missing display for an off-screen one.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "wayland,x11"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetAppMetadata("Dorvalo", Device.AppVersion, Device.AppIdentifier);

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"Dorvalo needs a display, and found none ({SDL_GetError()}).");
    }

    static (int Width, int Height) SizeForDisplay()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? Math.Min(usable.h * ShareOfDisplayHeight, usable.w / PortraitAspect)
            : 640;
        return ((int)MathF.Round(height * PortraitAspect), (int)MathF.Round(height));
    }
}
