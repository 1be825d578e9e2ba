/*
 * Checks which analytics events reach the game's log, and with which figures. A test fires events
 * through static calls or attaches a handler, then reads the log back through Sent, which keeps
 * one kind of line in the order it was written. The player's figures come from the user that
 * SignIn registers, so the place of that call in a test decides which events happen without a
 * user.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Ui.Analytics;
using Dorvalo.Online;
using Qel.BrenwickGameCenter;
using static Dorvalo.Game.Ui.Analytics.AnalyticsHandler;

namespace Dorvalo.Game.Tests.Ui;

public class AnalyticsHandlerTests
{
    static MyClientUserData SignIn()
    {
        (WoxAuthentication.cachedUserId, WoxAuthentication.cachedLoginToken) = ("u1", "token");
        return UserDataManager.addUser(
            new MyClientUserData
            {
                id = "u1",
                segmentId = "s",
                gem = 120,
            }
        );
    }

    static string[] Sent(TestHost game, string kind)
    {
        var prefix = $"Analytics: {kind} ";
        return [.. game.Log.Where(line => line.StartsWith(prefix)).Select(line => line[prefix.Length..])];
    }

    [Fact]
    public void EventsCarryThePlayersFiguresAndAreDroppedWithoutThem() =>
        Scenario.Run(game =>
        {
            StartGame("match:6");
            // The event names no figure of the player, so it is expected even before sign-in,
            // while the start of match 6 leaves no line.
            SpentGems(50, SpentGemsChannel.match);
            var me = SignIn();
            // The first start with a user logs first_match as well; the start of match 8 must not
            // repeat it.
            StartGame("match:7");
            (me.win, me.lose) = (5, 10);
            StartGame("match:8");
            // Reports 5 + 10 = 15 matches, 5 wins and 120 gems, read from the record as changed
            // above.
            EditUsername();
            EarnedGems(30, GemEarnChannel.daily_reward);

            Assert.Equal(
                [
                    "spent_gems:match:50",
                    "first_match::s",
                    "start_game:match:7:s",
                    "start_game:match:8:s",
                    "edit_username:15:5:120",
                    "earned_gems:daily_reward:30:5:10:s",
                ],
                Sent(game, "design")
            );
        });

    [Theory]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    public void OneSessionIsReportedInMinutesRoundedUp(int seconds, int minutes) =>
        Scenario.Run(game =>
        {
            game.Attach(new AnalyticsHandler());
            // A second handler must not add a session of its own: one start and one stop are
            // expected in all.
            game.Attach(new AnalyticsHandler());
            game.Clock.Advance(TimeSpan.FromSeconds(seconds));
            Stage.Stop();

            Assert.Equal(["session_start", $"session_stop:{minutes}"], Sent(game, "design"));
        });

    [Fact]
    public void ASignUpWaitsUntilTheUserIsIdentified() =>
        Scenario.Run(game =>
        {
            game.Attach(new AnalyticsHandler());
            SignUp();
            game.Step(5);
            Assert.DoesNotContain("sign_up", Sent(game, "design"));

            SignIn();
            game.Step(2);
            Assert.Equal(["u1 in segment s"], Sent(game, "user"));
            Assert.Contains("sign_up", Sent(game, "design"));
        });

    [Fact]
    public void OnlyTheFirstInteractionIsReported() =>
        Scenario.Run(game =>
        {
            AppInteraction(AppInteractionType.shop);
            AppInteraction(AppInteractionType.online);
            AppInteractionGame(AppInteractionGameType.friendly);
            AppInteractionGame(AppInteractionGameType.offline);

            // The two kinds of interaction are tracked apart, so the shop visit does not use up
            // the first game interaction.
            Assert.Equal(["first_interaction type=shop", "first_interaction_game type=2"], Sent(game, "usage"));
            Assert.Equal(4, Settings.GetInt("AnalyticsHandler.FirstInteraction"));
        });
}
