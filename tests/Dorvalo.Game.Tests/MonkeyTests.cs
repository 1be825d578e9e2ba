using Dorvalo.Game.Menu.Offline;

namespace Dorvalo.Game.Tests;

/// <summary>
/// Lets a monkey loose on the game. The short runs below start it in each part of the game in turn. A long run is
/// started by hand: DORVALO_MONKEY gives the number of actions, shared out over DORVALO_MONKEY_SEEDS seeds (8 unless
/// given), which play side by side.
/// </summary>
public class MonkeyTests
{
    const int ShortRun = 600;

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
        var run = Let(start, seed, ShortRun);
        Assert.Equal(ShortRun, run.Actions);
    }

    [Fact]
    public async Task ALongRunBreaksNothing()
    {
        Assert.SkipUnless(
            int.TryParse(Environment.GetEnvironmentVariable("DORVALO_MONKEY"), out var actions),
            "A long run is started by hand."
        );
        var seeds = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_MONKEY_SEEDS"), out var given) ? given : 8;
        var runs = await Task.WhenAll(
                Enumerable
                    .Range(1, seeds)
                    .Select(seed =>
                        Task.Factory.StartNew(
                            () => Let((Start)(seed % 4), 1000 + seed, actions / seeds),
                            TaskCreationOptions.LongRunning
                        )
                    )
            );

        var output = TestContext.Current.TestOutputHelper!;
        output.WriteLine($"{runs.Sum(run => run.Actions)} actions over {seeds} seeds, {runs.Sum(run => run.Launches)} launches");
        foreach (var place in runs.SelectMany(run => run.Places).GroupBy(pair => pair.Key).OrderBy(group => group.Key))
            output.WriteLine($"  {place.Key}: {place.Sum(pair => pair.Value)}");
        foreach (var blocker in runs.SelectMany(run => run.Longest).GroupBy(pair => pair.Key))
            output.WriteLine($"  longest '{blocker.Key}': {blocker.Max(pair => pair.Value):0.0}s");
    }

    sealed record Run(int Actions, int Launches, Dictionary<string, int> Places, Dictionary<string, double> Longest);

    /// <summary>Plays the actions from the start, and launches the game again as the same player whenever it quits.</summary>
    static Run Let(Start start, int seed, int actions)
    {
        var options = new ScenarioOptions { Seed = seed };
        using var server = new StandIn(options.Clock);
        using var data = new TempFolder();
        options = options with { DataFolder = data.FullPath };
        var url = server.Url;
        var (done, launches) = (new int[1], 0);
        Dictionary<string, int> places = [];
        Dictionary<string, double> longest = [];

        if (start == Start.OfflineMatch)
            Scenario.Run(options, game => game.BecomeAPlayer(url));

        for (; done[0] < actions; launches++)
        {
            var first = launches == 0;
            Scenario.Run(
                options,
                game =>
                {
                    if (!first)
                        game.Launch(url);
                    else
                        Prepare(game, start, url);

                    var monkey = new Monkey(game, seed * 7919 + done[0]);
                    try
                    {
                        monkey.Play(actions - done[0]);
                    }
                    finally
                    {
                        done[0] += monkey.Actions;
                        foreach (var (place, count) in monkey.Places)
                            places[place] = places.GetValueOrDefault(place) + count;
                        foreach (var (blocker, lasted) in monkey.Longest)
                            longest[blocker] = Math.Max(longest.GetValueOrDefault(blocker), lasted);
                    }
                }
            );
        }

        return new(done[0], launches, places, longest);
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
