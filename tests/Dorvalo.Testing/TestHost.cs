using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Dorvalo.Testing;

/// <summary>Stands where the window would: steps the game on a manual clock, clicks, types and takes its picture.</summary>
public sealed partial class TestHost : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly ScenarioOptions options;
    readonly ConcurrentQueue<LogEntry> log = new();
    readonly ConcurrentQueue<LogEntry> errors = new();

    internal TestHost(ScenarioOptions options)
    {
        this.options = options;
        Device = new DetachedDevice
        {
            Id = options.DeviceId,
            DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("dorvalo-").FullName,
        };
        Machine.Current = new Machine
        {
            Time = options.Clock,
            Random = new Random(options.Seed),
            Settings = new DiskStore(options.Disk, ""),
            Secrets = new DiskStore(options.Disk, "secret:"),
            Device = Device,
        };
        Platform.Log.Written += Record;
        Stage.Start();
        Stage.Resize(540, 960, dpi: 96);
    }

    public FakeTimeProvider Clock => options.Clock;

    public DetachedDevice Device { get; }

    public IReadOnlyList<string> Log => [.. log.Select(entry => entry.Message)];

    /// <summary>The errors logged and not yet taken.</summary>
    public IReadOnlyList<string> Errors => [.. errors.Select(entry => entry.Exception?.ToString() ?? entry.Message)];

    /// <summary>
    /// While one of these holds, the game is waiting for something outside the manual clock, such as a socket, and the
    /// host steps no faster than life, so that no time-out overtakes the answer.
    /// </summary>
    public List<Func<bool>> Busy { get; } = [];

    /// <summary>While one of these holds, neither the clock nor the game moves: what is on its way takes no game time.</summary>
    public List<Func<bool>> InFlight { get; } = [];

    /// <summary>Called after every step, for checks that must hold throughout.</summary>
    public event Action? Stepped;

    /// <summary>Claims the errors that a test expects, so that they do not fail it.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var taken = Errors;
        errors.Clear();
        return taken;
    }

    /// <summary>Puts a node into the current scene.</summary>
    public T Show<T>(T node)
        where T : Node => Scenes.Root.Add(node);

    /// <summary>Puts a behaviour into the current scene, on a new node.</summary>
    public T Attach<T>(T behaviour)
        where T : Behaviour => Show(new Node()).Attach(behaviour);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scenes.Preparation.Wait(patience);
            if (Busy.Exists(isBusy => isBusy()))
                Thread.Sleep(1000 / Stage.StepsPerSecond);
            if (options.Turn?.IsFirst ?? options.AdvancesClock)
                Clock.Advance(TimeSpan.FromTicks(TicksAt(Frame.Count + 1) - TicksAt(Frame.Count)));
            RunFrame();
        }
    }

    /// <summary>Steps through this much game time.</summary>
    public void Run(double seconds) => Step((int)Math.Round(seconds * Stage.StepsPerSecond));

    /// <summary>Steps until the condition holds, and fails when it has not within this much game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = Frame.Time + seconds; !condition(); Step())
            if (Frame.Time >= end)
                throw TimedOut(what);
    }

    /// <summary>Runs frames with the device's clock standing still until something outside it has happened.</summary>
    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (watch.Elapsed > patience)
                throw TimedOut(what);
            RunFrame();
        }
    }

    public T Await<T>(Task<T> task)
    {
        WaitFor(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Platform.Log.Written -= Record;

        // Ending the tree closes the sockets that its services hold.
        Stage.Root.Destroy();
        screen.Dispose();
        if (options.DataFolder == null)
            Directory.Delete(Device.DataFolder, recursive: true);
    }

    static long TicksAt(long frame) => frame * TimeSpan.TicksPerSecond / Stage.StepsPerSecond;

    /// <summary>What the game's last step allocated on the main thread, the host's own work left out.</summary>
    public long StepBytes { get; private set; }

    void RunFrame()
    {
        AwaitArrivals();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.Step(target: null);
        StepBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        AwaitArrivals();
        Stepped?.Invoke();
        options.Turn?.Pass();
    }

    void AwaitArrivals()
    {
        foreach (var isInFlight in InFlight)
            if (isInFlight() && !SpinWait.SpinUntil(() => !isInFlight(), patience))
                throw TimedOut("what was in flight");
    }

    TimeoutException TimedOut(string what) =>
        new(
            $"Gave up waiting for {what}\nOn screen: {string.Join(" | ", Texts)}\nLog:\n{string.Join('\n', Log.TakeLast(25))}"
        );

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Severity == LogSeverity.Error)
            errors.Enqueue(entry);
    }

    sealed class DiskStore(Dictionary<string, string> disk, string prefix) : IKeyValueStore
    {
        public string? Get(string key) => disk.GetValueOrDefault(prefix + key);

        public void Set(string key, string value) => disk[prefix + key] = value;

        public void Remove(string key) => disk.Remove(prefix + key);

        public void Clear() => disk.Clear();

        public void Save() { }
    }
}
