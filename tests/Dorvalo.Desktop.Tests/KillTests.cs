using System.Collections.Concurrent;
using System.Diagnostics;
using Dorvalo.LocalServer;
using Newtonsoft.Json.Linq;

namespace Dorvalo.Desktop.Tests;

/// <summary>
/// The program, run as a player runs it, is killed without warning at random moments of its start: in sign-up, in the
/// fetching of its data and in the saving of its files. Every next start is the same player, with the server's gems.
/// </summary>
/// <remarks><c>DORVALO_KILLS</c> sets the number of kills, for long runs by hand; <c>DORVALO_KILL_SEED</c> the seed.</remarks>
public class KillTests
{
    const string UserIdKey = "QEL.AccountSwitch.lastUserId";
    const string UserKey = "QEL.myUser";

    // The longest that a start takes to the point where the player's record is saved, with room to spare.
    static readonly TimeSpan startUp = TimeSpan.FromSeconds(60);

    static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_KILLS"), out var n) ? n : 5;

    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("DORVALO_KILL_SEED"), out var s) ? s : 1;

    [Fact]
    public async Task AProgramKilledAtRandomMomentsStartsAgainAsTheSamePlayer()
    {
        using var serverFolder = new TempFolder();
        using var player = new TempFolder();
        await using var server = await StandInServer.StartAsync(new(serverFolder.FullPath) { Port = 0, Seed = Seed });
        var random = new Random(Seed);
        string? id = null;

        for (var kill = 0; kill < Kills; kill++)
        {
            // Most moments fall in the first seconds, where sign-up and the first saves are.
            var moment = TimeSpan.FromMilliseconds(
                random.Next(2) == 0 ? random.Next(300, 3000) : random.Next(300, 9000)
            );
            using (var game = new Life(server.Url, player.FullPath))
            {
                await Task.Delay(moment, TestContext.Current.CancellationToken);
                game.AssertRunning();
                await game.KillAsync();
            }

            var saved = Saved(player.FullPath);
            if (saved.Id == null)
                continue;
            Assert.True(
                id == null || saved.Id == id,
                $"Killed after {moment}, kill {kill} left player {saved.Id}, not {id}."
            );
            id = saved.Id;
        }

        using var last = new Life(server.Url, player.FullPath);
        var watch = Stopwatch.StartNew();
        string? me;
        while (!IsLevelWithServer(Saved(player.FullPath), out me))
        {
            last.AssertRunning();
            Assert.True(watch.Elapsed < startUp, "The game never saved a player whose gems are the server's.");
            await Task.Delay(100, TestContext.Current.CancellationToken);
        }

        Assert.True(id == null || me == id, $"The last start is player {me}, not {id}.");

        bool IsLevelWithServer((string? Id, long? Gems) saved, out string? who)
        {
            who = saved.Id;
            return saved is { Id: { } known, Gems: { } shown }
                && shown == server.Run(world => world.Players.Find(known)?.gem);
        }
    }

    /// <summary>One run of the program, which ends with its kill at the latest.</summary>
    sealed class Life : IDisposable
    {
        readonly Process game;
        readonly ConcurrentQueue<string> errors = new();

        public Life(string server, string dataDir)
        {
            var program = Path.Combine(
                AppContext.BaseDirectory,
                OperatingSystem.IsWindows() ? "Dorvalo.Desktop.exe" : "Dorvalo.Desktop"
            );
            var start = new ProcessStartInfo(program, ["--server", server, "--data-dir", dataDir])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                // A window of its own, drawn where nobody sees it, and no sound device.
                Environment = { ["SDL_VIDEO_DRIVER"] = "offscreen", ["SDL_AUDIO_DRIVER"] = "dummy" },
            };
            game = Process.Start(start)!;
            game.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
            game.BeginErrorReadLine();
            game.BeginOutputReadLine();
        }

        public void AssertRunning() =>
            Assert.False(
                game.HasExited,
                $"The game ended by itself, with {(game.HasExited ? game.ExitCode : 0)}:\n{string.Join('\n', errors)}"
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
            game.Dispose();
        }
    }

    /// <summary>The player that the game's settings name, and the gems of its saved record when that is the same player.</summary>
    static (string? Id, long? Gems) Saved(string dataDir)
    {
        var path = Path.Combine(dataDir, "settings.json");
        if (!File.Exists(path))
            return (null, null);

        // The file is replaced whole, so it is always one that the game wrote to the end.
        var settings = JObject.Parse(File.ReadAllText(path));
        var id = settings[UserIdKey] is { } quoted ? (string?)JToken.Parse((string)quoted!) : null;
        var user = settings[UserKey] is { } record ? JObject.Parse((string)record!) : null;
        return (id, (string?)user?["id"] == id ? (long?)user?["gem"] : null);
    }
}
