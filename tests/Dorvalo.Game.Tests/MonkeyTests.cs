using Dorvalo.Game.Menu.Offline;

namespace Dorvalo.Game.Tests;

/// <summary>
/// Lets a monkey loose on the game. The short runs below start it in each part of the game in turn. A long run is
/// started by hand: DORVALO_MONKEY gives the number of actions, shared out over DORVALO_MONKEY_SEEDS seeds (8 unless
/// given, from DORVALO_MONKEY_FIRST_SEED on), which play side by side; DORVALO_MONKEY_REPORT names a file for what
/// it saw.
/// </summary>
public class MonkeyTests
{
    const int ShortRun = 600;

    /// <summary>
    /// The long run casts seed % 4 to this type, so the order and number of the values decide which
    /// seed starts where.
    /// </summary>
    public enum Start
    {
        /// <summary>A first start, through the notices and the tutorial.</summary>
        Fresh,
        Menu,
        OnlineMatch,
        OfflineMatch,
    }

    [Theory]
    [InlineData(Start.Fresh, 1)]
    [InlineData(Start.Menu, 2)]
    [InlineData(Start.OnlineMatch, 3)]
    [InlineData(Start.OfflineMatch, 4)]
    public void AMonkeyBreaksNothing(Start start, int seed)
    {
        // One allowed failure ends the run at once. Without any, Let stops only when the actions
        // are used up over however many launches it takes, so the count must come to exactly 600.
        var run = Let(start, seed, ShortRun, failuresAllowed: 1);
        Assert.Empty(run.Failures);
        Assert.Equal(ShortRun, run.Actions);
    }

    [Fact]
    public void AMonkeyGivesUpOnALoadingPageThatStays() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            // Nothing takes this cover away while the monkey plays, so its patience must run out
            // well before its 600 actions do.
            OverlayCanvas.setLoading(true);
            var monkey = new Monkey(game, seed: 5);
            var failure = Assert.ThrowsAny<Exception>(() => monkey.Play(ShortRun));
            Assert.StartsWith("The player has been behind 'loading page' for", failure.Message);
            // The wait is measured in seconds of play and may overshoot the limit by one at the
            // most.
            Assert.InRange(monkey.Longest["loading page"], Monkey.Patience, Monkey.Patience + 1);
            OverlayCanvas.setLoading(false);
        });

    [Fact]
    public async Task ALongRunBreaksNothing()
    {
        // An unset or unreadable variable fails to parse, which skips the test.
        Assert.SkipUnless(
            int.TryParse(Environment.GetEnvironmentVariable("DORVALO_MONKEY"), out var actions),
            "A long run is started by hand."
        );
        var seeds = Setting("DORVALO_MONKEY_SEEDS") ?? 8;
        var firstSeed = Setting("DORVALO_MONKEY_FIRST_SEED") ?? 1001;
        // With the defaults, seeds 1001 to 1008 run, and 1001 % 4 = 1 starts in the menu, 1002 in
        // an online match. The division drops the remainder: 1003 actions over 8 seeds make 125
        // each, 1000 in all. Let blocks until its run is over, so LongRunning asks for threads
        // outside the pool.
        var runs = await Task.WhenAll(
            Enumerable
                .Range(firstSeed, seeds)
                .Select(seed =>
                    Task.Factory.StartNew(
                        () => Let((Start)(seed % 4), seed, actions / seeds, failuresAllowed: 5),
                        TaskCreationOptions.LongRunning
                    )
                )
        );

        // Places are summed over the seeds, but for each blocker only the longest single wait is
        // kept, with the place where it happened: waits of 3.2 and 5.1 seconds in two runs give
        // the line for 5.1.
        List<string> lines =
        [
            $"{runs.Sum(run => run.Actions)} actions over {seeds} seeds, {runs.Sum(run => run.Launches)} launches",
            .. runs.SelectMany(run => run.Failures).Select(failure => $"  failed: {failure}"),
            .. runs.SelectMany(run => run.Places)
                .GroupBy(pair => pair.Key)
                .OrderBy(place => place.Key)
                .Select(place => $"  seen at {place.Key}: {place.Sum(pair => pair.Value)}"),
            .. runs.SelectMany(run =>
                    run.Longest.Select(pair => (Blocker: pair.Key, Lasted: pair.Value, At: run.LongestAt[pair.Key]))
                )
                .GroupBy(wait => wait.Blocker)
                .Select(waits => waits.MaxBy(wait => wait.Lasted))
                .Select(wait => $"  longest behind '{wait.Blocker}': {wait.Lasted:0.0}s, at {wait.At}"),
        ];
        lines.ForEach(TestContext.Current.TestOutputHelper!.WriteLine);
        // Written before the assertion, so that a run with failures leaves its report too.
        if (Environment.GetEnvironmentVariable("DORVALO_MONKEY_REPORT") is { Length: > 0 } report)
            File.WriteAllLines(report, lines);
        Assert.Empty(runs.SelectMany(run => run.Failures));
    }

    /// <summary>
    /// Null for a variable that is unset or no whole number, which lets the caller fall back on its
    /// default with ??.
    /// </summary>
    static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : null;

    /// <summary>
    /// Longest and LongestAt must have the same keys, because the report looks up the place of
    /// every wait; Let sets both together.
    /// </summary>
    sealed record Run(
        int Actions,
        int Launches,
        Dictionary<string, int> Places,
        Dictionary<string, double> Longest,
        Dictionary<string, string> LongestAt,
        List<string> Failures
    );

    /// <summary>
    /// Plays the actions from the start, and launches the game again as the same player whenever it quits, or after a
    /// failure until there have been as many as allowed.
    /// </summary>
    static Run Let(Start start, int seed, int actions, int failuresAllowed)
    {
        var options = new ScenarioOptions { Seed = seed };
        using var server = new StandIn(options.Clock);
        using var data = new TempFolder();
        options = options with { DataFolder = data.FullPath };
        var url = server.Url;
        var (done, launches) = (new int[1], 0);
        Dictionary<string, int> places = [];
        Dictionary<string, double> longest = [];
        Dictionary<string, string> longestAt = [];
        List<string> failures = [];

        // The account has to be made while the device is online, as Prepare then launches without
        // a connection. This happens outside the loop: it counts as no launch, and an exception
        // here leaves Let instead of joining the failures.
        if (start == Start.OfflineMatch)
            Scenario.Run(options, game => game.BecomeAPlayer(url));

        for (; done[0] < actions && failures.Count < failuresAllowed; launches++)
        {
            // True for a single pass: if preparing fails, the next pass launches plainly and does
            // not prepare again.
            var first = launches == 0;
            try
            {
                // Each start draws its own numbers, as a new process does.
                Scenario.Run(
                    options with
                    {
                        Seed = seed + 7919 * launches,
                    },
                    game =>
                    {
                        if (!first)
                            game.Launch(url);
                        else
                            Prepare(game, start, url);

                        // Adding the actions done gives a later monkey other choices: seed 2
                        // starts with 15838, and after 250 actions the next one gets 16088.
                        var monkey = new Monkey(game, seed * 7919 + done[0]);
                        try
                        {
                            monkey.Play(actions - done[0]);
                        }
                        finally
                        {
                            // In the finally block, so that actions played before an exception
                            // count too and the next launch gets only the rest.
                            done[0] += monkey.Actions;
                            foreach (var (place, count) in monkey.Places)
                                places[place] = places.GetValueOrDefault(place) + count;
                            foreach (
                                var (blocker, lasted) in monkey.Longest.Where(pair =>
                                    pair.Value > longest.GetValueOrDefault(pair.Key)
                                )
                            )
                                (longest[blocker], longestAt[blocker]) = (lasted, monkey.LongestAt[blocker]);
                        }
                    }
                );
            }
            catch (Exception e)
            {
                // The launch number counts from zero here, as the loop raises it only after this
                // pass, failed or not.
                failures.Add($"seed {seed}, launch {launches}: {e}");
            }
        }

        return new(done[0], launches, places, longest, longestAt, failures);
    }

    static void Prepare(TestHost game, Start start, string url)
    {
        switch (start)
        {
            case Start.Fresh:
                game.Launch(url);
                break;
            case Start.Menu:
                game.BecomeAPlayer(url);
                break;
            case Start.OnlineMatch:
                game.BecomeAPlayer(url);
                game.JoinTable("کلاسیک");
                break;
            case Start.OfflineMatch:
                // Set before the launch, so that the game starts up without a connection and shows
                // the dialog awaited below.
                game.Device.IsOnline = false;
                game.Launch(url);
                game.RunUntil(() => Dialog.StackCount > 0);
                game.Click("بازی آفلاین");
                game.RunUntil(() => Stage.Root.FindAll<SelectionManager>().Any());
                game.Click("ربات 1");
                game.Click("ربات 3");
                game.Click("شروع بازی");
                game.WaitForBoard();
                break;
        }
    }
}
