using Dorvalo.Desktop.Windowing;
using SkiaSharp;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>The real window with nothing in it: what no scene can beat, and what every scene is held against.</summary>
static class Floor
{
    public static readonly (int Width, int Height) WindowSize = (540, 960);

    static readonly Lazy<Result> result = new(() => OwnProcess.Run(Measure));

    public static FrameStats Frames => result.Value.Frames;

    /// <summary>Milliseconds from the start of the process to the end of its first frame.</summary>
    public static double Launch => result.Value.Launch;

    public static IEnumerable<Row> Rows() =>
        [
            .. Frames.Rows("empty window"),
            new("empty window: launch to the first frame", Launch, "ms"),
            new("empty window: memory", Frames.Memory, "MB"),
        ];

    static Result Measure()
    {
        using var window = new GameWindow(WindowSize);
        window.Surface.Unthrottled = true;

        Draw();
        var launch = FrameStats.MillisecondsSinceLaunch;
        FrameStats.Measure(frames: 120, Draw);
        return new(FrameStats.Measure(frames: 600, Draw), launch);

        void Draw()
        {
            window.Surface.BeginFrame().Clear(SKColors.MidnightBlue);
            window.Surface.EndFrame();
        }
    }

    sealed record Result(FrameStats Frames, double Launch);
}
