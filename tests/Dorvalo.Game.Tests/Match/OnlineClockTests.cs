/*
 * Calls the online terminal's methods directly in a joined match and compares the offset it takes,
 * or the packets it sends, with exact limits. The game is not stepped between those calls, so the
 * device's clock moves only where a test advances it.
 */
using Dorvalo.Game.Match.Terminals;
using Dorvalo.GameMessage;

namespace Dorvalo.Game.Tests.Match;

/// <summary>How the online match reads the server's clock, and how often it may ask the room for anything.</summary>
public class OnlineClockTests
{
    [Fact]
    public void OnlyAQuickRoundTripCountsAsAReadingOfTheServersClock() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            var terminal = (GameTerminalFinal)AbstractGameTerminal.terminal!;
            var clock = (ServerTimeProvider)terminal.time_provider!;

            // Milliseconds: how long ago the request left, and how far the server's clock is ahead of the device's now.
            (int RoundTrip, int Ahead, long Offset, bool IsSynced)[] answers =
            [
                (400, 3600, 3800, true),
                (3998, 0, 1999, true),
                (4000, 0, 2000, false),
            ];
            foreach (var (roundTrip, ahead, offset, isSynced) in answers)
            {
                // Cleared for each row; otherwise the true left by the second answer would hide
                // the refusal of the third.
                terminal.timesynced = false;
                var now = DeviceTimeProvider.Now;
                var sentAt = now - roundTrip;
                terminal.onAriveTimeSync(new TimeSyncResult { client_time = sentAt, server_time = now + ahead });
                // The offset is the lead plus half the round trip: 3600 + 400 / 2 = 3800. At 4000
                // the offset of 2000 is still stored, but the clock does not count as synced.
                Assert.Equal((offset, isSynced), (clock.client_delay_from_server, terminal.timesynced));
            }
        });

    [Fact]
    public void TheTurnIsGivenUpOnlyOnAMeasuredClockAndEveryRequestHoldsBackTheNext() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.JoinTable("کلاسیک");
            var terminal = (GameTerminalFinal)AbstractGameTerminal.terminal!;
            var sent = MatchFindingApi.Instance.sendPackets;
            // Remembers how many packets were sent before, so that only those of the calls below
            // are compared, and picks a turn that has not been passed yet.
            var (from, turn, passed) = (sent.Count, game.Logic.turn_id + 1, game.Logic.passdTurn);

            // The game is not stepped, so nothing but these calls asks the room for anything.
            (terminal.timesynced, terminal.last_fetch_and_pass_time) = (false, 0);
            terminal.passTurn(turn);
            Assert.Equal(passed, game.Logic.passdTurn);
            terminal.fetch();
            // After the first request, a fetch at 1999 milliseconds is held back and one at 2000
            // goes out.
            Wait(1999);
            terminal.fetch();
            Wait(1);
            terminal.fetch();

            terminal.timesynced = true;
            terminal.passTurn(turn);
            // The turn is given up on the board at once, though the fetch just made still holds
            // back the packet.
            Assert.Equal(turn, game.Logic.passdTurn);
            // A pass needs 15000 milliseconds since the last request: the call at 14999 sends
            // nothing, the one at 15000 does.
            Wait(14999);
            terminal.passTurn(turn);
            Wait(1);
            terminal.passTurn(turn);
            // The pass holds back a fetch in its turn, so this one, 1999 milliseconds later, adds
            // no packet.
            Wait(1999);
            terminal.fetch();

            string[] kinds = [nameof(GameConfigRequest), nameof(GameConfigRequest), nameof(GamePassTurn)];
            Assert.Equal(kinds, sent.Skip(from).Select(record => Kind(record.frame.body!.ToString())));

            void Wait(int milliseconds) => game.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
            static string Kind(string body) =>
                body.Contains(nameof(GamePassTurn)) ? nameof(GamePassTurn)
                : body.Contains(nameof(GameConfigRequest)) ? nameof(GameConfigRequest)
                : body;
        });
}
