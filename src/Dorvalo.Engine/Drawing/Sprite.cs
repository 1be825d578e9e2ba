using System.Collections.Concurrent;
using Svg.Skia;

namespace Dorvalo.Engine.Drawing;

/// <summary>
/// A drawing that does not change: an SVG resource, or code that paints at whatever size it is given. It is turned
/// into pixels once for each size at which it shows, so keep a painted sprite and share it.
/// </summary>
public sealed class Sprite
{
    static readonly ConcurrentDictionary<string, Sprite> loaded = new();
    static readonly Lock svgParser = new();

    readonly Lazy<SKPicture>? picture;
    readonly Action<SKCanvas, SKRect>? paint;

    /// <param name="paint">Paints into the rectangle, which starts at the origin, in canvas units with y down.</param>
    /// <param name="bleed">How far outlines and shadows reach beyond the rectangle.</param>
    public Sprite(Action<SKCanvas, SKRect> paint, float bleed = 0) => (this.paint, Bleed) = (paint, bleed);

    Sprite(string path, string file)
    {
        Path = path;
        picture = new(() => Parse(File.ReadAllText(file)));
    }

    /// <summary>The resource's path; null for a painted sprite.</summary>
    public string? Path { get; }

    public float Bleed { get; }

    /// <summary>
    /// Only how much it covers counts, as for white shapes that are always tinted: its pixels are one channel, a
    /// quarter of the memory, and it is drawn in its tint's colour without a filter, so that many draws go as one.
    /// </summary>
    public bool IsMask { get; init; }

    /// <summary>The size that the SVG was drawn at; zero for a painted sprite, which has none of its own.</summary>
    public Vector2 NaturalSize => picture?.Value.CullRect is { } box ? new(box.Width, box.Height) : Vector2.Zero;

    /// <summary>An SVG that the game's code names, so that a missing one is a bug. It is read when first drawn.</summary>
    public static Sprite Load(string path) =>
        TryLoad(path) ?? throw new FileNotFoundException($"There is no sprite at '{path}'.");

    public static Sprite? TryLoad(string path)
    {
        if (loaded.TryGetValue(path, out var sprite))
            return sprite;

        return Assets.Find(path, ".svg") is { } file ? loaded.GetOrAdd(path, new Sprite(path, file)) : null;
    }

    /// <summary>Reads every SVG of these resource folders now. Safe on any thread.</summary>
    public static void Preload(params string[] folders)
    {
        foreach (var folder in folders)
        foreach (var file in Directory.EnumerateFiles(System.IO.Path.Combine(Assets.Root, folder), "*.svg"))
            _ = Load($"{folder}/{System.IO.Path.GetFileNameWithoutExtension(file)}").NaturalSize;
    }

    /// <summary>The parser's first use is slow, so the program starts it beside the opening of the window.</summary>
    public static Task WarmUp() =>
        Task.Run(() =>
            Parse("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1 1"><path d="M0,0H1V1Z"/></svg>""").Dispose()
        );

    /// <summary>Paints the vectors themselves: for use inside another sprite, not in every frame.</summary>
    public void Paint(SKCanvas canvas, SKRect into)
    {
        canvas.Save();
        canvas.Translate(into.Left, into.Top);
        if (picture != null)
        {
            canvas.Scale(into.Width / NaturalSize.X, into.Height / NaturalSize.Y);
            canvas.DrawPicture(picture.Value);
        }

        paint?.Invoke(canvas, SKRect.Create(into.Size));
        canvas.Restore();
    }

    /// <summary>The largest rectangle of the sprite's own proportions in the middle of the given one.</summary>
    public SKRect Fit(SKRect into)
    {
        if (picture == null)
            return into;

        var size = NaturalSize * MathF.Min(into.Width / NaturalSize.X, into.Height / NaturalSize.Y);
        return SKRect.Create(into.MidX - size.X / 2, into.MidY - size.Y / 2, size.X, size.Y);
    }

    /// <summary>Drops the pixels, so that the next frame paints the sprite again.</summary>
    public void Release() => RasterCache.Release(this);

    static SKPicture Parse(string text)
    {
        lock (svgParser)
        {
            // The parser owns its picture, so the drawing is recorded into one of ours.
            using var svg = new SKSvg();
            var parsed = svg.FromSvg(text) ?? throw new InvalidDataException("An SVG resource has no picture.");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
