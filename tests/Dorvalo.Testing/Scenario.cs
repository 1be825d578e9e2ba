using Microsoft.Extensions.Time.Testing;

namespace Dorvalo.Testing;

/// <summary>What a scenario's copy of the game is given. Everything here can be shared with other scenarios.</summary>
public sealed record ScenarioOptions
{
    /// <summary>Pass one clock to a game and to its server, and both live on the same manual time.</summary>
    public FakeTimeProvider Clock { get; init; } = Scenario.NewClock();

    /// <summary>Off for the second of two games on one clock.</summary>
    public bool AdvancesClock { get; init; } = true;

    /// <summary>The settings and secrets. Pass the same to a later scenario to restart as the same player.</summary>
    public Dictionary<string, string> Disk { get; init; } = [];

    /// <summary>Null makes a temporary one.</summary>
    public string? DataFolder { get; init; }

    public string DeviceId { get; init; } = Guid.NewGuid().ToString("N");

    public int Seed { get; init; } = 1;

    internal Turn? Turn { get; init; }
}

/// <summary>Plays a test against a fresh copy of the game (see <see cref="Sandbox"/>), without a window.</summary>
public static class Scenario
{
    public static FakeTimeProvider NewClock() => new(new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Fails if the script does, or if the game logged an error that the script did not take.</summary>
    public static void Run(Action<TestHost> script) => Run(new ScenarioOptions(), script);

    public static void Run(ScenarioOptions options, Action<TestHost> script) =>
        Start(options, script).GetAwaiter().GetResult();

    /// <summary>Runs beside the caller, for tests with two players. The copy's main thread is a new one.</summary>
    public static Task Start(ScenarioOptions options, Action<TestHost> script) =>
        Task.Factory.StartNew(
            () => Sandbox.Invoke(Play, options, script),
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    /// <summary>
    /// Plays one game for each script on the same clock, a frame of each in turn. Only one runs at any moment, so the
    /// scripts can tell each other things through a list or a box that they share.
    /// </summary>
    public static void RunTogether(FakeTimeProvider clock, params Action<TestHost>[] scripts) =>
        Task.WaitAll(
            Turn.Round(scripts.Length)
                .Select(
                    (turn, i) =>
                        Start(
                            new()
                            {
                                Clock = clock,
                                Seed = i + 1,
                                Turn = turn,
                            },
                            scripts[i]
                        )
                )
        );

    static void Play(ScenarioOptions options, Action<TestHost> script)
    {
        using var turn = options.Turn?.Take();
        using var game = new TestHost(options);
        try
        {
            script(game);
        }
        catch (Exception e) when (game.Errors.Count > 0)
        {
            throw new AggregateException($"The game had logged:\n{string.Join('\n', game.Errors)}\n", e);
        }

        if (game.Errors.Count > 0)
            throw new InvalidOperationException($"The game logged errors:\n{string.Join('\n', game.Errors)}");
    }
}
