using System.Runtime.InteropServices;
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Startup;
using Dorvalo.LocalServer;
using Microsoft.Extensions.Time.Testing;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>
/// Match after match against the bots in the real window, on a clock that runs as fast as the frames can go while the
/// bots play: what a match leaves behind shows as live memory that grows from the fifth match to the fiftieth.
/// </summary>
static class ManyMatches
{
    const int Early = 5;
    const int Late = 50;

    /// <summary>Readings taken towards each of the two counts.</summary>
    const int Readings = 3;

    /// <summary>Every step is taken, but only one in so many is drawn, which keeps a long run short.</summary>
    const int DrawEvery = 30;

    /// <summary>Game seconds; a match with three bots takes a few minutes.</summary>
    const double LongestMatch = 1800;

    public static IEnumerable<Row> Rows()
    {
        var live = OwnProcess.Run(Measure);
        return
        [
            new($"live memory after {Early} matches", live.Early, "MB"),
            new($"live memory after {Late} matches, to that after {Early}", live.Late, "MB", live.Early, Limit: 1.05),
        ];
    }

    static Live Measure()
    {
        var folder = Directory.CreateTempSubdirectory("dorvalo-matches-");
        var server = Task.Run(() => StandInServer.StartAsync(new(folder.FullName) { Port = 0 })).Result;
        try
        {
            using var game = new LiveGame(new(server.Url), dataDir: null, new FakeTimeProvider(DateTimeOffset.UtcNow))
            {
                DrawEvery = DrawEvery,
            };
            // A new player's start-up ends in the tutorial, which the first match takes the place of.
            game.PlayUntil(
                () => Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED,
                what: "the sign-up"
            );
            Journey.CloseNotices(game);
            game.PlayUntil(() => TutorialManager.Instance != null, what: "the tutorial");
            List<double> live = [];
            for (var match = 1; match <= Late; match++)
            {
                PlayOne(game);
                live.Add(LiveMegabytes());
            }
            return new(LeastOfLast(live, Early), LeastOfLast(live, Late));
        }
        finally
        {
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>From the start to the end panel, and then on as the panel's button leads.</summary>
    static void PlayOne(LiveGame game)
    {
        var terminal = new GameOflineTerminal();
        AbstractGameTerminal.terminal = terminal;
        terminal.createMatch(GameOflineTerminal.NewRecord("local_bot_0", "local_bot_1", "local_bot_2"));
        game.PlayUntil(() => GameController.Instance?.gameLogic != null, what: "the board");
        game.Hurried = true;
        game.PlayUntil(
            () =>
            {
                Journey.Roll(game);
                return Journey.EndPanel != null;
            },
            LongestMatch,
            "the end of the match"
        );

        // The menu asks the server for its news and quests.
        game.Hurried = false;
        game.Click("ادامه");
        game.PlayUntil(() => GameController.Instance == null, what: "the way out of the match");
        game.Play(frames: 120);
    }

    /// <summary>
    /// The least of the readings after the last few of so many matches. The caches that have a budget rise and fall
    /// with what was drawn last, by a few megabytes; what a match leaves behind raises the least of them.
    /// </summary>
    static double LeastOfLast(List<double> live, int matches) => live[(matches - Readings)..matches].Min();

    /// <summary>Managed objects that survive a full collection, and what the native heap has handed out.</summary>
    static double LiveMegabytes()
    {
        for (var i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        return (GC.GetTotalMemory(forceFullCollection: true) + NativeBytes()) / 1e6;
    }

    /// <param name="Early">Megabytes after the first few matches.</param>
    /// <param name="Late">Megabytes after the last.</param>
    sealed record Live(double Early, double Late);

    static long NativeBytes()
    {
        if (!OperatingSystem.IsLinux())
            throw new MeasurementException("Native memory is measured through the C library of Linux only.");

        var heap = mallinfo2();
        return (long)(heap.uordblks + heap.hblkhd);
    }

    // The C library's count of what malloc has handed out and not had back: small blocks and mapped ones.
    [StructLayout(LayoutKind.Sequential)]
    struct MallocInfo
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [DllImport("libc")]
    static extern MallocInfo mallinfo2();
}
