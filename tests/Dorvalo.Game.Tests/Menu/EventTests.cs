/*
 * Drives the game against a test server and checks the event card of the main menu, the event
 * table behind it and the matches started from it. Each scenario opens a StandIn on the game's
 * clock and then the menu, and goes on by clicks and timed runs, so later assertions depend on the
 * state that earlier steps left. Card fetches the card's data from the menu, and Rows gathers the
 * visible entries of a leaderboard. The countdown format is also checked without a scenario, by
 * calling EventsManager.Span directly.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Events;
using Dorvalo.Game.Menu.Leaderboards;
using Dorvalo.MetaMessage;

namespace Dorvalo.Game.Tests.Menu;

public class EventTests
{
    const string Cup = "جام قهرمانان";
    const string Hunt = "شکار سکه";

    /// <summary>
    /// Goes through game.Menu at each call, so a test that has left the menu and come back asks
    /// again instead of holding on to the earlier card.
    /// </summary>
    static EventsManager.EventData Card(TestHost game) => game.Menu.eventsManager.eventData;

    /// <summary>
    /// A row counts when its parent node is awake; rows under a sleeping or missing parent are left
    /// out, so hidden entries cannot satisfy an assertion.
    /// </summary>
    static List<LeaderboardItem> Rows(Node board) =>
        [.. board.FindAll<LeaderboardItem>().Where(row => row.Node.Parent?.IsAwake == true)];

    [Fact]
    public void An_event_match_is_paid_for_and_counted_in_the_events_table_and_the_league() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var card = Card(game);
            game.Screenshot("event-running");
            Assert.Equal(
                (Cup, " ورودی 100", " جایزه 190", "زمان باقیمانده تا پایان رویداد"),
                (card.title.Text, card.entryFee.Text, card.prize.Text, card.descriptionTime.Text)
            );
            Assert.Equal("3  روز و 7 ساعت و 59دقیقه ", card.endTime.Text);

            // A span of days is the longest text that the countdown shows, and still reads at nearly its full size.
            Assert.InRange(card.endTime.Layout.FontSize, 0.9f * card.endTime.FontSize, card.endTime.FontSize);
            Assert.True(card.eventButton.Interactable && card.leaderboardButton.IsAwake);
            // Read before the fee is taken: with a fee of 100 and a prize of 190, a win ends 90
            // above this number and a loss 100 below it.
            var before = game.Me.gem;

            game.Click(card.eventButton);
            game.WaitForBoard();
            game.PlayToEnd();
            // The test does not force the outcome, so the result is kept here, while the board is
            // still up, and the later expectations branch on it.
            var won = game.HasWon;
            game.Click("ادامه");
            game.WaitForMenu();
            game.ExpectGems(server, before - 100 + (won ? 190 : 0));

            game.Click(Card(game).leaderboardButton);
            game.Run(1);
            game.Screenshot("event-table");
            // The active border marks the player's own row. After a win there must be exactly one,
            // with a score of 1; after a loss no bordered row may appear.
            var mine = Rows(game.Menu.eventLeaderboard).Where(row => row.lbData.border.Active);
            Assert.Equal(won ? ["1"] : [], mine.Select(row => row.lbData.score.Text));
            Assert.All(
                Rows(game.Menu.eventLeaderboard),
                row => Assert.Equal((true, "تعداد برد"), (row.lbData.score.Text.Length > 0, row.lbData.winTxt.Text))
            );
            var unit = Rows(game.Menu.eventLeaderboard).First(row => row.lbData.winTxt.Active).lbData.winTxt;
            Assert.InRange(unit.Layout.FontSize, 0.9f * unit.FontSize, unit.FontSize);
            // Closes the event table, so that the league button of the menu can be clicked next.
            game.Press(Key.Escape);
            game.Run(1);

            game.Click(game.Menu.leagueBtn);
            game.Run(1);
            game.Screenshot("league-after-a-match");
            var own = Rows(game.Menu.league).First(row => row.lbData.border.Active);
            // The league scores the same match differently from the event table: 3 for a win,
            // where the table shows 1, and 1 for a loss, where the table has no row of the player.
            Assert.Equal(won ? "3" : "1", own.lbData.score.Text);
        });

    [Fact]
    public void The_card_moves_on_by_itself_from_a_running_event_to_the_next_one_which_may_be_locked() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Taken once, before the menu opens, so the dates written into later replies stay on
            // one timeline instead of sliding forward with each request.
            var now = game.Clock.GetUtcNow().UtcDateTime;

            // The server's own events, brought close together: the cup ends soon, the hunt follows.
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                {
                    // The server's real answer is made first and then edited; replies without
                    // events pass through untouched.
                    var reply = answer();
                    if (reply is EventRoomResult { events: { } events })
                        foreach (var game in events.DistinctBy(game => game.title))
                        {
                            // Seconds from now. The cup is running and finishes at 20, the hunt is
                            // shown from 30 and starts at 50, which leaves about ten seconds for
                            // the checks between the two. The cup's expiry at 45 lies after its
                            // finish, so its table can still be opened in that gap.
                            var (show, start, finish, expiry) =
                                game.title == Cup ? (-60, -30, 20, 45) : (30, 50, 99_999, 199_999);
                            (game.showDate, game.startDate, game.finishDate, game.expiryDate) = (
                                now.AddSeconds(show),
                                now.AddSeconds(start),
                                now.AddSeconds(finish),
                                now.AddSeconds(expiry)
                            );
                        }
                    return reply;
                }
            );
            game.OpenMenu(server);
            var card = Card(game);
            Assert.Equal(Cup, card.title.Text);
            // The prefix accepts 10 to 19 seconds left: the finish was 20 seconds away before the
            // menu was opened, and opening it has used some of them.
            Assert.StartsWith("00:00:1", card.endTime.Text);

            game.RunUntil(() => card.title.Text == EventsManager.NoEventTitle, seconds: 20);
            game.Screenshot("event-finished");
            Assert.False(card.eventButton.Interactable);
            Assert.True(card.noEvent.IsAwake && card.leaderboardButton.IsAwake);
            game.Click(card.leaderboardButton);
            game.Run(1);
            game.Screenshot("event-finished-table");
            var board = game.Menu.eventLeaderboard.Get<LeaderBoardEvent>()!;
            Assert.Equal(("رویداد به پایان رسیده است", false), (board.tittle.Text, board.timerContainer.Active));
            Assert.NotEmpty(Rows(game.Menu.eventLeaderboard));
            game.Press(Key.Escape);

            game.RunUntil(() => card.title.Text == Hunt, seconds: 20);
            game.Screenshot("event-upcoming");
            Assert.Equal("زمان باقیمانده تا آغاز رویداد", card.descriptionTime.Text);
            // The hunt appears at about 30 seconds and starts at 50, so the countdown must be
            // under a minute.
            Assert.StartsWith("00:00:", card.endTime.Text);
            // One assertion for three conditions: it passes when none of them holds.
            Assert.False(card.eventButton.Interactable || card.leaderboardButton.IsAwake || card.noEvent.IsAwake);

            game.RunUntil(() => card.eventButton.Interactable, seconds: 25);
            game.Screenshot("event-locked");
            // Once the event has started the button is interactable even though the lock is shown,
            // so the wait above cannot tell a locked event from an open one; the icon and the grey
            // effects do.
            Assert.True(card.lockIcon.IsAwake && card.grayoutEffects.All(effect => effect.GrayOut));
            // The reason is taken from the manager instead of being spelled out here, so it must
            // first be shown to have text before the search for it on screen means anything.
            var reason = game.Menu.eventsManager.err;
            Assert.False(string.IsNullOrEmpty(reason));
            game.Click(card.LockBtn);
            Assert.True(game.Shows(reason!));
            Assert.Single(game.Menu.stack);
        });

    [Fact]
    public void A_refused_or_failed_search_closes_the_waiting_panel_and_a_poor_player_is_offered_the_shop() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var card = Card(game);
            (RPCMsg? Reply, string Message)[] failures =
            [
                (new MatchRequestResponse { res = false, msg = "No seats" }, "No seats"),
                (new RPCError { message = "Broken" }, "Broken"),
            ];
            foreach (var (reply, message) in failures)
            {
                server.Answer<MatchRequest>(reply);
                game.Click(card.eventButton);
                game.Acknowledge(message);
                game.Run(1);
                // A single entry on the stack means that the waiting panel is gone, which also
                // lets the next round start from the same menu.
                Assert.Single(game.Menu.stack);
            }

            // Ends the canned replies, so that the shortage of gems is what stops the next search.
            server.AnswerProperly();
            // One gem short of the entry fee of 100.
            game.Me.gem = 99;
            game.Click(card.eventButton);
            game.RunUntil(() => game.Shows("الماس کافی نداری"));
            Assert.Single(game.Menu.stack);
        });

    /// <summary>
    /// 90,000 seconds make 1 day, 1 hour and 0 minutes. The second case, 183,870 seconds, drops its
    /// 30 seconds, as the day form stops at minutes. The third, 86,399, is one second short of a
    /// day and so keeps the clock form.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "1  روز و 1 ساعت و 0دقیقه ")]
    [InlineData(2 * 86400 + 3 * 3600 + 4 * 60 + 30, "2  روز و 3 ساعت و 4دقیقه ")]
    [InlineData(23 * 3600 + 59 * 60 + 59, "23:59:59")]
    public void A_day_or_more_reads_in_days_and_less_as_a_clock(int seconds, string shown) =>
        Assert.Equal(shown, EventsManager.Span(TimeSpan.FromSeconds(seconds)));
}
