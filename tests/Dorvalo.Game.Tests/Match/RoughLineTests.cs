using System.Collections.Concurrent;
using Dorvalo.LocalServer;
using Dorvalo.LocalServer.Matches;

namespace Dorvalo.Game.Tests.Match;

/// <summary>
/// Online matches at the tables, in the event and in private rooms with bot friends, one after another, through a
/// line that stalls and drops, to a stand-in that is killed and started again now and then. The long run is for running by hand: DORVALO_ROUGH_MATCHES sets its number of matches,
/// DORVALO_ROUGH_SEED its seed, and DORVALO_ROUGH_REPORT names a file that gets a line for each match and the totals.
/// </summary>
public class RoughLineTests
{
    static readonly string[] Tables = ["کلاسیک", "جنگل", "یخبندان", "ساحل"];

    /// <summary>
    /// Public and static because xunit looks it up by the name given in SkipUnless.
    /// </summary>
    public static bool HasLongRun => LongRun > 0;

    /// <summary>
    /// An unset or unreadable variable counts as 0, which leaves the long run skipped.
    /// </summary>
    static int LongRun => int.TryParse(Environment.GetEnvironmentVariable("DORVALO_ROUGH_MATCHES"), out var n) ? n : 0;

    /// <summary>
    /// Four matches reach all three ways to play: 0 at a table, 1 in the event if it can be
    /// entered, 2 in a private room and 3 at a table again.
    /// </summary>
    [Fact]
    public void EachMatchEndsWithTheServersResultOrInTheMenuAndTheGemsShownAreTheServers() =>
        Play(matches: 4, seed: 11, meetsEveryTrouble: true);

    [Fact(Skip = "Set DORVALO_ROUGH_MATCHES to run it.", SkipUnless = nameof(HasLongRun))]
    public void TheLongRun() =>
        Play(
            LongRun,
            int.TryParse(Environment.GetEnvironmentVariable("DORVALO_ROUGH_SEED"), out var seed) ? seed : 1,
            meetsEveryTrouble: false
        );

    /// <param name="meetsEveryTrouble">Gives each of the first matches one kind of trouble for sure.</param>
    static void Play(int matches, int seed, bool meetsEveryTrouble)
    {
        var output = TestContext.Current.TestOutputHelper;
        var report = Environment.GetEnvironmentVariable("DORVALO_ROUGH_REPORT");
        Scenario.Run(
            new ScenarioOptions { Seed = seed },
            game =>
            {
                using var server = new StandIn(game.Clock);
                using var link = new Link(server.Url);
                var weather = new Weather(game, link, server, seed);
                // Filled by the server's event while the game's loop clears and reads it, hence a
                // concurrent queue.
                ConcurrentQueue<MatchOutcome> ended = [];
                // Hooks the server that already runs, then each one that Started reports. Without
                // the second line, matches that end after a restart would be missing from the
                // queue.
                Follow(server.Server);
                server.Started += Follow;

                // Rich enough for any run, and with the daily chest out of the way: it is not what is tested here.
                game.OpenMenu(
                    server,
                    player => (player.gem, player.nextDailytime) = (1_000_000, player.nextDailytime.AddYears(1)),
                    through: link.Url
                );
                var me = game.Me.id!;
                // The bots must be the player's friends before a private room is hosted. Their
                // display names are returned because HostPrivateRoom is given names, not ids.
                var friends = server.Server.Run(world =>
                {
                    var bots = world.Bots.Ids.Take(2).ToList();
                    foreach (var bot in bots)
                        world.Friends.Befriend(bot, me);
                    return bots.Select(bot => world.Players[bot].displayName!).ToArray();
                });
                var random = new Random(seed);
                // One entry for each kind of trouble, used by match number. Kinds beyond the
                // number of matches are not forced, and an empty array forces none.
                Trouble[] certain = meetsEveryTrouble ? Enum.GetValues<Trouble>() : [];
                List<string> dialogs = [];
                List<string> faults = [];
                Dictionary<string, int> endings = [];
                for (var match = 0; match < matches; match++)
                {
                    ended.Clear();
                    // The table is drawn even when the event or a private room replaces it, so the
                    // sequence of tables for a seed does not depend on whether the event could be
                    // entered.
                    var (place, start) = (Tables[random.Next(Tables.Length)], Frame.Time);
                    // If the event cannot be entered, the second condition is false too, since the
                    // remainder is 1, and the match goes to the drawn table.
                    if (match % 3 == 1 && game.AskForEvent())
                        place = "the event";
                    else if (match % 3 == 2)
                    {
                        game.HostPrivateRoom(friends);
                        place = "a private room";
                    }
                    else
                        game.AskAtTable(place);
                    var ending = game.PlayAsked(weather, dialogs, match < certain.Length ? [certain[match]] : []);
                    var seats = ended.SelectMany(room => room.Seats).ToList();
                    // Null when no ended match with this player was recorded, as can happen when
                    // the game ends up in the menu.
                    var outcome = seats.Find(seat => seat.Player.id == me);
                    var winner = seats.Find(seat => seat.Won)?.Player.displayName;
                    var how =
                        ending == Ending.Menu ? "menu"
                        : game.HasWon ? "won"
                        : "lost";
                    // The order matters: the first arm takes a missing outcome, so the later ones
                    // can read it. Then come a different winner, a prize that is not shown and a
                    // winner's name that is not shown. Ending in the menu is no fault in itself.
                    var fault = ending switch
                    {
                        Ending.Result when outcome == null => "a result that the server never gave",
                        Ending.Result when outcome.Won != game.HasWon => $"the server says won={outcome.Won}",
                        Ending.Result when outcome.Won && !game.Shows($"+{outcome.Prize} ") => "not the server's prize",
                        Ending.Result when !outcome.Won && winner != null && !game.Shows(winner) => $"not {winner}",
                        _ => null,
                    };
                    // A result stays on screen until its button is clicked. The other ending is in
                    // the menu already.
                    if (ending == Ending.Result)
                    {
                        game.Click("ادامه");
                        game.WaitForMenu();
                    }

                    // The weather may go on in the menu for a while, until the player looks at the gems.
                    game.Run(4);
                    // The line is calmed first and the game then runs on, so that the client has
                    // time to reconnect and catch up before gems and banner are checked.
                    weather.Calm();
                    game.Run(4);
                    var gems = server.Server.Run(world => world.Players[me].gem);
                    // Added to an earlier fault instead of replacing it. Trim drops the leading
                    // space when there was none.
                    if (game.GemsShown != gems)
                        fault = $"{fault} {game.GemsShown} gems shown, {gems} on the server".Trim();
                    if (OverlayCanvas.instance.connectionDialogue.Active)
                        fault = $"{fault} the banner says {OverlayCanvas.instance.connectionDialogueText.Text}".Trim();

                    endings[how] = endings.GetValueOrDefault(how) + 1;
                    // Troubles met in this match, with how long each lasted.
                    var met = weather.Met.Select(trouble => $"{trouble.Kind} {trouble.Lasts:0.0} s");
                    var line =
                        $"{match} {place}: {string.Join(", ", met)}; {how} after {Frame.Time - start:0} s"
                        + (outcome == null ? "" : $", {outcome.Rolls.Count} own rolls, stayed={outcome.Stayed}");
                    Note(fault == null ? line : $"{line}; FAULT: {fault}");
                    if (fault != null)
                        faults.Add($"{match}: {fault}");
                }

                Note(
                    $"{matches} matches; troubles: {string.Join(", ", weather.Counts.Select(c => $"{c.Key} {c.Value}"))}; "
                        + $"endings: {string.Join(", ", endings.Select(e => $"{e.Key} {e.Value}"))}; "
                        + $"faults: {faults.Count}"
                );
                Note(
                    "Message boxes: "
                        + (
                            dialogs.Count == 0
                                ? "none"
                                : string.Join(" | ", dialogs.CountBy(text => text).Select(d => $"{d.Key} ×{d.Value}"))
                        )
                );
                // Comes after the notes, so the totals are written even when the test fails.
                Assert.Empty(faults);

                void Follow(StandInServer running) => running.Run(world => world.Rooms.MatchEnded += ended.Enqueue);
            }
        );

        void Note(string line)
        {
            // The report is appended line by line, so a long run that is stopped keeps the lines
            // of its finished matches.
            output?.WriteLine(line);
            if (report != null)
                File.AppendAllLines(report, [line]);
        }
    }
}
