using System.Diagnostics;
using Dorvalo.Desktop;
using Dorvalo.Engine;
using Dorvalo.LocalServer;
using Microsoft.Extensions.Time.Testing;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>
/// The whole game in the real window, to be led to a scene and measured there. One to a process.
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
sealed partial class LiveGame : IDisposable
{
    readonly DirectoryInfo? scratch;
    readonly App app;
    readonly StepPacer pacer;
    readonly FakeTimeProvider? clock;
    long steps;
    long lastStep;

    /// <summary>A new player on the shared stand-in.</summary>
    public LiveGame()
        : this(server: null, dataDir: null) { }

    /// <param name="server">Null for the stand-in that the program starts beside its window.</param>
    /// <param name="dataDir">The player's folder, which is kept; null for a new player whose folder goes.</param>
    /// <param name="clock">
    /// A clock in place of the wall clock, which this class moves a step's time at every step: at the wall clock's
    /// pace, or as fast as the steps go while <see cref="Hurried"/>.
    /// </param>
    /// <param name="standIn">The stand-in that the program starts; null for the one this user's windows share.</param>
    public LiveGame(Uri? server, string? dataDir, FakeTimeProvider? clock = null, ServerOptions? standIn = null)
    {
        if (dataDir == null)
            scratch = Directory.CreateTempSubdirectory("dorvalo-bench-");
        app = new(new Options { Server = server, DataDir = dataDir ?? scratch!.FullName }, Floor.WindowSize, standIn);
        app.Window.Surface.Unthrottled = true;
        if (clock != null)
        {
            var machine = Machine.Current;
            Machine.Current = new()
            {
                Time = clock,
                Random = machine.Random,
                Settings = machine.Settings,
                Secrets = machine.Secrets,
                Device = machine.Device,
                Speaker = machine.Speaker,
            };
            this.clock = clock;
        }
        pacer = new(Clock.Seconds);
    }

    /// <summary>
    /// Whether the given clock runs as fast as the steps go. Only for what needs no answer from a server, whose time-outs
    /// would run out before the answer came.
    /// </summary>
    public bool Hurried { get; set; }

    /// <summary>One step in so many is drawn; the others are only taken.</summary>
    public int DrawEvery { get; init; } = 1;

    public void PlayUntil(Func<bool> reached, double seconds = 60, string what = "the scene")
    {
        var deadline = Clock.Seconds + seconds;
        while (!reached())
        {
            if (Clock.Seconds > deadline)
                throw new MeasurementException($"Waited {seconds} seconds for {what}.");
            WaitForNextStep();
            DrawFrame();
        }
    }

    public void Play(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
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

    /// <summary>Like <see cref="Measure"/>, for as long as the condition holds.</summary>
    public FrameStats MeasureWhile(Func<bool> going, double seconds, Action? act = null)
    {
        var deadline = Clock.Seconds + seconds;
        return FrameStats.MeasureWhile(
            going,
            DrawFrame,
            between: () =>
            {
                if (Clock.Seconds > deadline)
                    throw new MeasurementException($"Still going after {seconds} seconds.");
                WaitForNextStep();
                act?.Invoke();
            }
        );
    }

    public void Dispose()
    {
        app.Dispose();
        scratch?.Delete(recursive: true);
    }

    void WaitForNextStep()
    {
        var step = TimeSpan.FromSeconds(1.0 / Stage.StepsPerSecond);
        if (clock == null)
        {
            while (pacer.TakeDueSteps(Clock.Seconds) == 0)
                Thread.Sleep(1);
        }
        else if (!Hurried)
        {
            while (Stopwatch.GetElapsedTime(lastStep) < step)
                Thread.Sleep(1);
        }

        lastStep = Stopwatch.GetTimestamp();
        clock?.Advance(step);
        app.Loop.HandleEvents();
    }

    void DrawFrame()
    {
        if (++steps % DrawEvery != 0)
        {
            Stage.Step(null);
            return;
        }

        Stage.Invalidate();
        Stage.Step(app.Window.Surface);
    }
}
