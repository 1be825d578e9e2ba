using System.Diagnostics;
using System.Threading.Channels;
using Dorvalo.LocalServer;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Desktop.Tests;

/// <summary>
/// The program, played in its window by a hand of its own, is killed without warning at moments anywhere in its life:
/// in sign-up and the first saves, in the tutorial, in the menu, while buying gems, while asking for a friend and in
/// online matches, up to their end and reward. Every next start is the same player, with the server's gems and files
/// that it can read, and a match that was under way resumes or has ended.
/// </summary>
/// <remarks>
/// The suite kills it once in each of these places. <c>DORVALO_KILLS</c> asks for that many kills at random moments
/// instead, for long runs by hand; <c>DORVALO_KILL_SEED</c> sets their seed, and <c>DORVALO_KILL_REPORT</c> names a file
/// that takes a line for each kill.
/// </remarks>
public class KillTests
{
    const string UserIdKey = "QEL.AccountSwitch.lastUserId";

    static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_KILLS"), out var n) ? n : 0;

    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_KILL_SEED"), out var s) ? s : 1;

    static readonly string? report = Environment.GetEnvironmentVariable("DORVALO_KILL_REPORT");

    // One in each place of a life. The tutorial is taken as done after its kill, which keeps the run short.
    static readonly Moment[] everyPlace =
    [
        new("", "started", 1, 1500),
        new("", "tutorial", 1, 6000),
        new("buy", "buying", 1, 2500),
        new("friend", "asking", 1, 300),
        new("match", "rolled", 2, 2500),
    ];

    [Fact]
    public async Task AProgramKilledAtAnyMomentStartsAgainAsTheSamePlayer()
    {
        using var serverFolder = new TempFolder();
        using var player = new TempFolder();
        await using var server = await StandInServer.StartAsync(new(serverFolder.FullPath) { Port = 0, Seed = Seed });
        var random = new Random(Seed);
        var plan = Kills > 0 ? [.. Enumerable.Range(0, Kills).Select(_ => AnyMoment(random))] : everyPlace;
        var runs = new Runs(server, player.FullPath);

        for (var kill = 0; kill < plan.Length; kill++)
        {
            // Once the tutorial is behind the player, its kill falls anywhere in as long a stretch of a start.
            var moment =
                runs.IsTutorialBehind && plan[kill].Phase.StartsWith("tutorial")
                    ? plan[kill] with
                    {
                        Phase = "started",
                    }
                    : plan[kill];
            moment = moment with { Delay = random.Next(moment.Delay + 1) };
            var what = await runs.KillAt(moment);
            Note($"{kill}: {moment.Task} {moment.Phase} #{moment.Occurrence} +{moment.Delay} ms: {what}");
            if (Kills == 0 && moment.Phase == "tutorial")
                runs.SkipTutorial();
        }

        // A match that the last kill cut short may be taken up again, and it plays on for minutes.
        Note($"last start: {await runs.KillAt(new("", "menu|resumed", 1, 0))}");
        Note($"{plan.Length} kills; {runs.Summary}");
        runs.AssertOneSignUp();
    }

    static void Note(string line)
    {
        TestContext.Current.TestOutputHelper?.WriteLine(line);
        if (report != null)
            File.AppendAllLines(report, [line]);
    }

    /// <summary>Most kills fall where the game writes to the disk or the server, some in matches and at their end.</summary>
    static Moment AnyMoment(Random random) =>
        random.Next(20) switch
        {
            < 2 => new("", "started", 1, 4000),
            2 => new("", "tutorial", 1, 40000),
            3 => new("", random.Next(2) == 0 ? "tutorial-ended" : "menu", 1, 2000),
            4 => new("buy", "buying", 1, 3000),
            5 => new("buy", "bought", 1, 1500),
            6 => new("friend", "asking", 1, 400),
            7 => new("friend", "asked", 1, 1000),
            8 => new("match", "joining", 1, 6000),
            < 15 => new("match", "rolled", random.Next(1, 16), 3000),
            < 18 => new("match", "match-ended", 1, 2500),
            _ => new("match", "continued", 1, 4000),
        };

    /// <param name="Task">What the hand does first once it is in the menu; empty for nothing.</param>
    /// <param name="Phase">The hand's report after which the kill falls.</param>
    /// <param name="Occurrence">Which of the reports of that name.</param>
    /// <param name="Delay">The longest wait from the report to the kill, in milliseconds.</param>
    sealed record Moment(string Task, string Phase, int Occurrence, int Delay);

    /// <summary>The lives of one player, each checked against the one before it and against the server.</summary>
    sealed class Runs(StandInServer server, string dataDir)
    {
        static readonly TimeSpan patience = TimeSpan.FromSeconds(240);
        static readonly TimeSpan gemsSettle = TimeSpan.FromSeconds(10);

        // A match that is taken up again plays to its end before the moment can come.
        static readonly TimeSpan longestLife = TimeSpan.FromMinutes(20);

        readonly Dictionary<string, int> phases = [];

        // The message boxes that the hand closed, by their text.
        readonly Dictionary<string, int> dialogs = [];
        string? id;
        int lives;
        int resumed;
        int menus;

        public string Summary =>
            $"player {id}; {menus} starts reached the menu, {resumed} resumed a match; kills after: "
            + string.Join(", ", phases.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))
            + "; message boxes: "
            + string.Join(" | ", dialogs.Select(d => $"{d.Key} ×{d.Value}"));

        readonly HashSet<string> before = server.Run(world => world.Players.All.Select(p => p.id!).ToHashSet());
        readonly HashSet<string> friends = [];

        /// <summary>A sign-up whose answer was lost to a kill would have left the server a second player.</summary>
        public void AssertOneSignUp()
        {
            var made = server.Run(world =>
                world.Players.All.Select(p => p.id!).Where(p => !before.Contains(p) && !friends.Contains(p)).ToList()
            );
            Assert.True(made.Count == 1 && made[0] == id, $"The kills left the players {string.Join(", ", made)}.");
        }

        public bool IsTutorialBehind =>
            id is { } known && server.Run(world => world.Players.Find(known)?.tutorialState != 0);

        public void SkipTutorial()
        {
            if (id is { } known)
                server.Run(world => world.Players[known].tutorialState = 1);
        }

        /// <summary>Starts the program and kills it at the moment, which may name several reports: the first of them counts.</summary>
        /// <returns>What that life did.</returns>
        public async Task<string> KillAt(Moment moment)
        {
            // Each life asks a new player to be its friend, so that every request is one that can be sent.
            var friend = $"Kill Friend {++lives}";
            friends.Add(
                server.Run(world =>
                {
                    var stranger = world.Players.Create(world.Accounts.Create());
                    stranger.displayName = friend;
                    return stranger.id!;
                })
            );
            using var life = new Life(server.Url, dataDir, moment.Task, friend);
            List<string> seen = [];
            var reached = 0;
            var watch = Stopwatch.StartNew();
            while (true)
            {
                Assert.True(watch.Elapsed < longestLife, $"The moment never came: {Told()}");
                var line = await life.NextAsync(patience, Told);
                var (phase, rest) = line.IndexOf(' ') is var space and > 0
                    ? (line[..space], line[(space + 1)..])
                    : (line, "");
                if (seen.Count == 0 || seen[^1] != phase)
                    seen.Add(phase);
                switch (phase)
                {
                    case "signed-in":
                        AssertSamePlayer(rest, "signed in as");
                        id = rest;
                        break;
                    case "resumed":
                        resumed++;
                        break;
                    case "dialog":
                        dialogs[rest] = dialogs.GetValueOrDefault(rest) + 1;
                        break;
                    case "menu":
                        menus++;
                        await CheckMenuAsync(life, rest);
                        break;
                }

                if (moment.Phase.Split('|').Contains(phase) && ++reached == moment.Occurrence)
                    break;
            }

            await Task.Delay(moment.Delay, TestContext.Current.CancellationToken);
            life.AssertRunning(Told);
            await life.KillAsync();
            phases[seen[^1]] = phases.GetValueOrDefault(seen[^1]) + 1;
            CheckFiles();
            return $"{Told()} in {watch.Elapsed.TotalSeconds:0.0} s";

            string Told() => string.Join(" > ", seen);
        }

        async Task CheckMenuAsync(Life life, string told)
        {
            var words = told.Split(' ');
            AssertSamePlayer(words[0], "reached the menu as");
            id = words[0];
            var shown = long.Parse(words[1]);
            var watch = Stopwatch.StartNew();
            long onServer;
            while ((onServer = server.Run(world => world.Players[words[0]].gem)) != shown)
            {
                Assert.True(
                    watch.Elapsed < gemsSettle,
                    $"The menu shows {shown} gems, and the server has {onServer} for player {id}."
                );
                if (await life.GemsAsync(TimeSpan.FromSeconds(1)) is { } update)
                    shown = update;
            }
            life.Go();
        }

        void AssertSamePlayer(string told, string how) =>
            Assert.True(id == null || told == id, $"The game {how} player {told}, not {id}.");

        /// <summary>No file was left half-written, and the settings name the same player.</summary>
        void CheckFiles()
        {
            var damaged = Directory.GetFiles(dataDir, "*.damaged");
            Assert.True(damaged.Length == 0, $"Left damaged: {string.Join(", ", damaged.Select(Path.GetFileName))}");

            var path = Path.Combine(dataDir, "settings.json");
            if (!File.Exists(path))
                return;
            var settings = JObject.Parse(File.ReadAllText(path));
            var saved = settings[UserIdKey] is { } quoted ? (string?)JToken.Parse((string)quoted!) : null;
            Assert.True(id == null || saved == null || saved == id, $"The settings name player {saved}, not {id}.");
        }
    }

    /// <summary>One run of the program under the hand that plays it, which ends with its kill at the latest.</summary>
    sealed class Life : IDisposable
    {
        readonly Process game;
        readonly Channel<string> told = Channel.CreateUnbounded<string>();
        readonly Channel<long> gems = Channel.CreateUnbounded<long>();
        readonly List<string> errors = [];
        readonly string task;

        public Life(string server, string dataDir, string task, string friend)
        {
            this.task = task;
            var program = Path.Combine(
                AppContext.BaseDirectory,
                OperatingSystem.IsWindows() ? "Dorvalo.Autoplay.exe" : "Dorvalo.Autoplay"
            );
            var start = new ProcessStartInfo(program, ["--server", server, "--data-dir", dataDir, "--friend", friend])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                RedirectStandardInput = true,
                // A window of its own, drawn where nobody sees it, and no sound device.
                Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
            };
            game = Process.Start(start)!;
            game.ErrorDataReceived += (_, line) =>
            {
                lock (errors)
                    errors.Add(line.Data ?? "");
            };
            game.OutputDataReceived += (_, line) => Hear(line.Data);
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
        }

        /// <summary>The hand's next report, without its '@'.</summary>
        public async Task<string> NextAsync(TimeSpan patience, Func<string> sofar)
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            timeout.CancelAfter(patience);
            try
            {
                return await told.Reader.ReadAsync(timeout.Token);
            }
            catch (OperationCanceledException) when (!TestContext.Current.CancellationToken.IsCancellationRequested)
            {
                throw new TimeoutException($"Nothing new after {patience}: {sofar()}\n{Errors}");
            }
            catch (ChannelClosedException)
            {
                await game.WaitForExitAsync(TestContext.Current.CancellationToken);
                throw new InvalidOperationException(
                    $"The game ended by itself, with {game.ExitCode}, after {sofar()}:\n{Errors}"
                );
            }
        }

        /// <summary>The next count of gems that the menu shows, or null when it shows none in this time.</summary>
        public async Task<long?> GemsAsync(TimeSpan wait)
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            timeout.CancelAfter(wait);
            try
            {
                return await gems.Reader.ReadAsync(timeout.Token);
            }
            catch (OperationCanceledException) when (!TestContext.Current.CancellationToken.IsCancellationRequested)
            {
                return null;
            }
        }

        /// <summary>Lets the hand leave the menu for its task.</summary>
        public void Go()
        {
            game.StandardInput.WriteLine($"go {task}");
            game.StandardInput.Flush();
        }

        public void AssertRunning(Func<string> sofar) =>
            Assert.False(
                game.HasExited,
                $"The game ended by itself, with {(game.HasExited ? game.ExitCode : 0)}, after {sofar()}:\n{Errors}"
            );

        public async Task KillAsync()
        {
            game.Kill();
            await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        }

        public void Dispose()
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            game.Dispose();
        }

        string Errors
        {
            get
            {
                lock (errors)
                    return string.Join('\n', errors.TakeLast(40));
            }
        }

        void Hear(string? line)
        {
            if (line == null)
                told.Writer.TryComplete();
            else if (line.StartsWith("@gems ", StringComparison.Ordinal))
                gems.Writer.TryWrite(long.Parse(line[6..]));
            else if (line.StartsWith('@'))
                told.Writer.TryWrite(line[1..]);
        }
    }
}
