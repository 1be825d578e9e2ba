using Dorvalo.Desktop;
using Dorvalo.Engine;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>
/// The whole game in the real window, for a new player, to be led to a scene and measured there. One to a process.
/// </summary>
/// <example>
/// <code>
/// public static IEnumerable&lt;Row&gt; Rows() => OwnProcess.Run(Measure).Rows("menu", medianLimit: 6);
///
/// static FrameStats Measure()
/// {
///     using var game = new LiveGame();
///     game.PlayUntil(() => MenuIsOpen);
///     return game.Measure();
/// }
/// </code>
/// </example>
sealed class LiveGame : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dorvalo-bench-");
    readonly App app;
    readonly StepPacer pacer;

    public LiveGame()
    {
        app = new(new Options { DataDir = folder.FullName }, Floor.WindowSize);
        app.Window.Surface.Unthrottled = true;
        pacer = new(Clock.Seconds);
    }

    public void PlayUntil(Func<bool> reached, double seconds = 60)
    {
        var deadline = Clock.Seconds + seconds;
        while (!reached())
        {
            if (Clock.Seconds > deadline)
                throw new MeasurementException($"The scene was not reached in {seconds} seconds.");
            WaitForNextStep();
            DrawFrame();
        }
    }

    /// <summary>Plays at the game's own pace, for a match runs on the clock. Every frame is drawn, changed or not.</summary>
    /// <param name="act">Does the player's share before each frame, and is not counted.</param>
    public FrameStats Measure(int frames = 600, Action? act = null) =>
        FrameStats.Measure(
            frames,
            DrawFrame,
            between: () =>
            {
                WaitForNextStep();
                act?.Invoke();
            }
        );

    public void Dispose()
    {
        app.Dispose();
        folder.Delete(recursive: true);
    }

    void WaitForNextStep()
    {
        while (pacer.TakeDueSteps(Clock.Seconds) == 0)
            Thread.Sleep(1);
        app.Loop.HandleEvents();
    }

    void DrawFrame()
    {
        Stage.Invalidate();
        Stage.Step(app.Window.Surface);
    }
}
