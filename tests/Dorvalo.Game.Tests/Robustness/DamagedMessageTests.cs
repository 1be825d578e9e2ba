using System.Globalization;
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Startup;
using Dorvalo.GameMessage;
using Dorvalo.MetaMessage;
using Newtonsoft.Json.Linq;
using Qel.BrenwickGameCenter;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.Game.Tests.Robustness;

/// <summary>
/// The stand-in's answers reach the game damaged: values left out, null, huge or of another kind. The game may show
/// errors, but no exception gets past it, it never stands still, and once the damage ends it plays on.
/// </summary>
/// <remarks>
/// <c>DORVALO_DAMAGED_MESSAGES</c> sets how many messages each run damages, for long runs by hand;
/// <c>DORVALO_DAMAGE_SEED</c> the first seed; and <c>DORVALO_DAMAGE_RATE</c>, from 0 to 1, the share of messages
/// damaged in every run, in place of each run's own; and <c>DORVALO_DAMAGE_REPORT</c> a file to which the runs of
/// play add how far they have come, every thousand damaged messages and at their end.
/// </remarks>
public class DamagedMessageTests
{
    static readonly int Target = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_DAMAGED_MESSAGES"), out var n)
        ? n
        : 30;

    static readonly int FirstSeed = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_DAMAGE_SEED"), out var s)
        ? s
        : 1;

    static readonly double? RateSetting = double.TryParse(
        Environment.GetEnvironmentVariable("DORVALO_DAMAGE_RATE"),
        CultureInfo.InvariantCulture,
        out var r
    )
        ? r
        : null;

    static readonly string? ReportFile = Environment.GetEnvironmentVariable("DORVALO_DAMAGE_REPORT")
        is { Length: > 0 } f
        ? f
        : null;

    const int ReportEvery = 1000;

    /// <remarks>
    /// Two other ends are the server's word and no fault: a damaged "minVersion" is taken for a newer version, and the
    /// game asks for an update; a damaged list of the device's accounts can name one that is linked, and the game asks
    /// its owner to prove it.
    /// </remarks>
    [Theory]
    [InlineData(0, 0.6)]
    [InlineData(1, 0.3)]
    public void AFirstStartThroughDamagedAnswersEndsInTheTutorial(int seed, double rate) =>
        Scenario.Run(game =>
        {
            var random = new Random(FirstSeed + seed);
            var mangler = new Mangler(FirstSeed + seed) { Rate = RateSetting ?? rate };
            using var server = new StandIn(game.Clock);
            using var link = new MangledLink(server.Url, mangler);
            var update = Localize.Get("In order to continue, you need to update the game");
            bool IsOver() =>
                TutorialManager.Instance != null
                || game.Shows(update)
                || Initializer.instance?.state == Initializer.State.RECOVERING;

            Through(
                mangler,
                () =>
                {
                    game.Launch(link.Url);
                    game.PersevereUntil(() => mangler.Damaged >= Math.Min(Target, 40) || IsOver(), random);
                    mangler.Rate = 0;
                    game.PersevereUntil(IsOver, random);
                }
            );
            AssertOnlyStrayRepliesWereLogged(game);
        });

    [Theory]
    [InlineData(0, 0.2)]
    [InlineData(1, 0.5)]
    public void MatchesThroughDamagedMessagesGoOnAndTheNextSoundOneIsPlayedToItsEnd(int seed, double rate) =>
        PlayThroughDamage(seed, rate, wander: false);

    /// <summary>Opens the menu's screens and clicks about in them, and plays whatever matches that leads to.</summary>
    [Theory]
    [InlineData(2, 0.4)]
    public void TheMenuScreensThroughDamagedMessagesGoOnAndTheNextSoundMatchIsPlayedToItsEnd(int seed, double rate) =>
        PlayThroughDamage(seed, rate, wander: true);

    static void PlayThroughDamage(int seed, double rate, bool wander) =>
        Scenario.Run(game =>
        {
            var random = new Random(FirstSeed + seed);
            var mangler = new Mangler(FirstSeed + seed);
            using var server = new StandIn(game.Clock);
            using var link = new MangledLink(server.Url, mangler);
            game.OpenMenu(server, player => player.gem = 1_000_000, through: link.Url);
            var progress = new Progress(
                mangler,
                $"{(wander ? "menus" : "matches")} of seed {FirstSeed + seed} at rate {RateSetting ?? rate}"
            );

            Through(
                mangler,
                progress,
                () =>
                {
                    mangler.Rate = RateSetting ?? rate;
                    game.PersevereUntil(
                        () =>
                        {
                            progress.Watch();
                            return mangler.Damaged >= Target;
                        },
                        random,
                        wander
                    );
                    progress.Write("done");

                    mangler.Rate = 0;
                    game.PersevereUntil(
                        () => GameController.Instance is null && MenuManager.Instance?.stack.Count > 0,
                        random
                    );
                    game.PersevereUntil(
                        () => GameController.Instance is { gameLogic: not null } && game.EndPanel != null,
                        random
                    );
                }
            );

            // A reply whose id names no request of ours is logged as an error and dropped, and nothing else may be.
            AssertOnlyStrayRepliesWereLogged(game);
        });

    [Fact]
    public void AMatchWhoseStartLacksTheSeatsTakesThePlayerBackToTheMenuAndFromThereToTheMatch() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            using var link = new MangledLink(server.Url, new(1));
            game.OpenMenu(server, through: link.Url);
            var damaged = 0;
            link.Rewrite = (_, text) =>
                text.Contains($"\"{typeof(MatchResult).FullName}\"") && damaged++ == 0
                    ? Without(text, "players")
                    : text;

            game.Click("بازی آنلاین");
            game.Run(1);
            game.Click(Stage.Root.FindAll<TableItem>().First(item => item.roomData.title == "کلاسیک").button);
            game.Acknowledge(Localize.Get("Something went wrong"));

            // Back in the menu, the game finds its seat still taken and goes back to it, on a sound record now.
            game.RunUntil(() => MenuManager.Instance != null);
            game.PlayToEnd();
        });

    [Fact]
    public void HolesInTheListOfTheDevicesAccountsAreNoAccountsAndTheFirstStartSignsUp() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            using var link = new MangledLink(server.Url, new(1));
            link.Rewrite = (target, text) =>
                target.Contains("check-recovery") ? """[null, {"userId": "1", "options": [null]}]""" : text;

            game.SignIn(link.Url);
            game.RunUntil(() => TutorialManager.Instance != null);
            Assert.NotNull(server.Server.Run(world => world.Players.Find(WoxAuthentication.cachedUserId)));
        });

    /// <summary>
    /// Settings that name no session start one all the same; the next link, which the server answers with a session of
    /// its own, numbers its frames afresh and carries a whole match.
    /// </summary>
    [Fact]
    public void ConnectionSettingsWithoutASessionStartItAndTheNextLinkStillCarriesAMatch() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            using var link = new MangledLink(server.Url, new(1));
            var damaged = 0;
            link.Rewrite = (target, text) =>
                target == MangledLink.SocketTarget
                && text.Contains($"\"{typeof(ConnectionSettingsMsg).FullName}\"")
                && damaged++ == 0
                    ? Without(text, "sessionId")
                    : text;

            game.OpenMenu(server, through: link.Url);
            MainApi.Instance.ForceClose();
            game.JoinTable("کلاسیک");
            game.PlayToEnd();
        });

    /// <summary>Says, when the play fails, how far the damage had gone and what it last did.</summary>
    static void Through(Mangler mangler, Action play) => Through(mangler, null, play);

    static void Through(Mangler mangler, Progress? progress, Action play)
    {
        try
        {
            play();
        }
        catch (Exception e)
        {
            progress?.Write($"failed with {e.GetType().Name}");
            throw new DamageRunException(
                $"After {mangler.Damaged} damaged messages, the latest of them:\n{string.Join('\n', mangler.Trail)}",
                e
            );
        }
    }

    /// <summary>
    /// Every reading of the server's clock comes back damaged. The game and the stand-in share one clock, so the
    /// game's idea of the server's time must stay the device's own, and the match is played out on it.
    /// </summary>
    [Theory]
    [InlineData("server_time", -1L)]
    [InlineData("client_time", 7L)]
    public void TimeReadingsThatCannotBeTrueAreNotTaken(string key, long value) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            using var link = new MangledLink(server.Url, new(1));
            game.OpenMenu(server, through: link.Url);
            link.Rewrite = (target, text) =>
                target == MangledLink.SocketTarget && text.Contains($"\"{typeof(TimeSyncResult).FullName}\"")
                    ? With(text, key, value)
                    : text;

            game.JoinTable("کلاسیک");
            game.Run(5);
            var clock = Assert.IsType<ServerTimeProvider>(AbstractGameTerminal.terminal?.time_provider);
            Assert.InRange(clock.client_delay_from_server, -1000, 1000);
            game.PlayToEnd();
        });

    /// <summary>
    /// A result arrives in the middle of a match that names a winner on no seat: it is refused, so that the match goes on
    /// to its true end. One whose last move would take an age to show is shown soon all the same.
    /// </summary>
    [Fact]
    public void AResultThatNamesNoSeatIsRefusedAndOneThatWouldNeverShowIsShownSoon() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            var room = AbstractGameTerminal.terminal!.roomId;
            void Announce(GameLogic.GameLogic.EndGameData result) =>
                MatchFindingApi.Instance.route2(
                    new GameEndResult
                    {
                        roomId = room,
                        state = new() { endGameData = result },
                    }
                );

            Announce(new() { winerRole = 7 });
            game.Run(3);
            Assert.Null(game.EndPanel);

            Announce(new() { winerRole = game.Logic.myPlayer!.role, endTime = long.MaxValue });
            game.Run(16);
            Assert.True(game.HasWon);
        });

    static void AssertOnlyStrayRepliesWereLogged(TestHost game)
    {
        var others = game.TakeErrors().Where(error => !error.StartsWith("Dropped a reply to the request")).ToList();
        Assert.True(others.Count == 0, $"The game logged:\n{string.Join('\n', others)}");
    }

    static string With(string frame, string key, long value)
    {
        var json = JObject.Parse(frame);
        foreach (var found in json.Descendants().OfType<JProperty>().Where(p => p.Name == key).ToList())
            found.Value = value;
        return json.ToString();
    }

    static string Without(string frame, string key)
    {
        var json = JObject.Parse(frame);
        foreach (var found in json.Descendants().OfType<JProperty>().Where(p => p.Name == key).ToList())
            found.Remove();
        return json.ToString();
    }

    /// <summary>
    /// Counts the matches that a run begins and measures its longest step in real time, and writes how far it has come
    /// to the report, if one is named.
    /// </summary>
    sealed class Progress(Mangler mangler, string run)
    {
        readonly System.Diagnostics.Stopwatch sinceLast = new();
        readonly Dictionary<string, int> stepsIn = [];
        TimeSpan longestStep;
        int matches;
        int thousands;
        bool inMatch;

        public void Watch()
        {
            if (sinceLast.Elapsed > longestStep)
                longestStep = sinceLast.Elapsed;
            sinceLast.Restart();
            foreach (var place in (string[])[Monkey.Where(), $"{MainApi.Instance?.client?.SessionState}"])
                stepsIn[place] = stepsIn.GetValueOrDefault(place) + 1;
            if (GameController.Instance is { gameLogic: not null } != inMatch && (inMatch = !inMatch))
                matches++;
            if (mangler.Damaged / ReportEvery > thousands)
            {
                thousands = mangler.Damaged / ReportEvery;
                Write("going on");
            }
        }

        public void Write(string how)
        {
            if (ReportFile == null)
                return;

            var kinds = Enum.GetValues<Mangler.Damage>().Select(damage => $"{damage} {mangler.CountOf(damage)}");
            File.AppendAllLines(
                ReportFile,
                [
                    $"{run}: {how} after {mangler.Damaged} damaged messages "
                        + $"({string.Join(", ", kinds)}), {matches} matches begun, {Frame.Time:0} s of play, "
                        + $"the longest step {longestStep.TotalSeconds:0.00} s; steps in "
                        + string.Join(
                            ", ",
                            stepsIn.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}")
                        ),
                ]
            );
        }
    }

    sealed class DamageRunException(string message, Exception cause) : Exception(message, cause);
}
