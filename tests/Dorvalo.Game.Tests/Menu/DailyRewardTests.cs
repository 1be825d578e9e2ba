/*
 * Tests the daily reward panel through a week of seven chests: when it opens by itself, how a
 * chest is opened and paid, how its countdowns run out, and how it takes failures and short
 * catalogs. MakeDue sets the player's progress before the menu opens, and Statuses reads the seven
 * chests back. Balances are compared with the amount read before the claim, so a prize that is
 * paid twice or too early shows up.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Daily;
using Dorvalo.MetaMessage;
using static Dorvalo.Game.Menu.Daily.DRManager.Status;

namespace Dorvalo.Game.Tests.Menu;

public class DailyRewardTests
{
    const string GiftButton = "جایزه روزانه";

    [Fact]
    public void ADueChestOffersItselfOnceAndPaysOnce() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Nine claimed chests are one full week and two more, so the panel shows days 8 to 14
            // with the third chest, index 2, ready.
            game.OpenMenu(server, player => MakeDue(player, claimed: 9));
            var (panel, before) = (game.Menu.drManager, game.Me.gem);
            game.Run(1);
            game.Screenshot("daily-ready");
            Assert.Equal(Enumerable.Range(8, 7), panel.drItems.Select(chest => int.Parse(chest.dayTxt.Text)));
            Assert.Equal([Opened, Opened, Ready, NOTReady, NOTReady, NOTReady, NOTReady], Statuses(panel));
            Assert.Equal(
                [6],
                panel.drItems.Where(chest => chest.chests[2].Skin!.Contains("gold")).Select(chest => chest.dayId)
            );

            // Double clicks here and on the touch place below check that a repeated click does not
            // claim twice.
            game.DoubleClick(panel.drItems[2].Node);
            game.Run(1);
            game.Screenshot("daily-shaking");
            game.DoubleClick(panel.drItems[2].touchPlace);
            game.Run(0.9);
            game.Screenshot("daily-bursting");
            game.Run(0.7);
            game.Screenshot("daily-open");
            Assert.Equal("+100", panel.drItems[2].ribbonChest.gemNum.Text);
            // The chest is open, but the counter must not move until the opened chest is clicked
            // and the gems fly.
            Assert.Equal(before, game.GemsShown);

            game.Click("OpenedChest");
            game.Run(2);
            game.Screenshot("daily-flying");
            game.ExpectGems(server, before + 100);
            Assert.False(panel.Node.Active);
            // Only hours and minutes are compared, as the seconds run on during the test.
            Assert.StartsWith("14:59:", panel.timerMenuTxt.Text);
            game.Screenshot("menu-rewards");

            game.Click(GiftButton);
            game.Run(1.5);
            game.Screenshot("daily-waiting");
            Assert.Equal([Opened, Opened, Opened, NOTReady, NOTReady, NOTReady, NOTReady], Statuses(panel));

            // Makes the client believe that a chest is due again. The panel must still not open by
            // itself when the menu is loaded a second time.
            game.Me.nextDailytime = default;
            Scenes.Load(SceneNames.Menu);
            game.Run(2);
            Assert.False(game.Menu.drManager.Node.Active);
        });

    [Fact]
    public void AChestClickedAsThePanelClosesStaysInItAndLeavesNothingOverTheMenu() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => MakeDue(player, claimed: 9));
            var (panel, before) = (game.Menu.drManager, game.Me.gem);
            game.Run(1);
            var chest = panel.drItems[2];
            game.Click(panel.Node.FindAll<Node>().Last(node => node.Name == "Close"));
            // A few steps only, so that the panel is still closing when the click lands.
            game.Step(6);
            // Clicks the position on screen, whatever lies there now, as a late tap would.
            game.ClickAt(chest.Node.WorldCentre);
            game.Run(3);
            Assert.False(chest.canvasChest.Active);
            // Asks the server, since a claim could have been paid there without showing in the
            // menu.
            Assert.Equal(before, server.Server.Run(world => world.Players[game.Me.id!].gem));
            game.Click(GiftButton);
            game.Run(1.5);
            Assert.Equal(Ready, panel.drItems[2].status);
        });

    [Fact]
    public void TheCountdownsRollOverAndTheGoldChestStartsANewWeek() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var due = game.Clock.GetUtcNow().UtcDateTime.AddSeconds(20);
            // Six claimed chests make the seventh, index 6, the next one. It falls due 20 seconds
            // after the clock's present time.
            game.OpenMenu(server, player => MakeDue(player, claimed: 6, due));
            var (panel, before) = (game.Menu.drManager, game.Me.gem);
            game.Click(GiftButton);
            game.Run(1);
            Assert.Equal(NOTReady, panel.drItems[6].status);
            // Matches 10 to 19 seconds left, which allows for the time that the menu and the
            // clicks have taken.
            Assert.StartsWith("00:00:1", panel.timeTxt.Text);
            game.Click("Close");

            // The menu's countdown disappears when the chest falls due, and the gift icon then
            // starts to move. Waiting for both makes sure that the click finds a ready chest.
            game.RunUntil(() => !panel.timerMenuTxt.IsAwake);
            game.RunUntil(() => panel.giftIcon.Rotation != 0, seconds: 11);
            game.Click(GiftButton);
            game.Run(1.5);
            game.Screenshot("daily-gold");
            game.Click("ReadyChest");
            game.Click("OpenedChest");
            game.Run(1.6);
            game.Screenshot("daily-gold-open");
            game.Click("OpenedChest");
            game.ExpectGems(server, before + 500);

            // The week is complete, so the panel must now start at day 8. The short wait lets the
            // chest fall due while the panel is open.
            game.Me.nextDailytime = MainApi.CurrentUtc.AddSeconds(3);
            game.Click(GiftButton);
            game.Run(1);
            Assert.Equal(("8", NOTReady), (panel.drItems[0].dayTxt.Text, panel.drItems[0].status));
            game.Run(3);
            // The chest must turn ready without the panel being opened again, and the waiting info
            // must go.
            Assert.Equal((Ready, false), (panel.drItems[0].status, panel.info.Active));
        });

    [Fact]
    public void ARefusedOrFailedClaimPutsTheChestBack() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => MakeDue(player, claimed: 0));
            var before = game.Me.gem;
            (RPCMsg? Reply, string Message)[] failures =
            [
                (
                    new DailyRewardResponse
                    {
                        res = new() { type = MyClientUserData.DailyClaclResult.Type.NotNow, addedGem = 5 },
                    },
                    "هنوز زمان"
                ),
                (new DailyRewardResponse(), Localize.Get("Invalid Response")),
                (new RPCError { message = "Broken" }, "Broken"),
                (null, Localize.Get("No response from server")),
            ];
            // Each round needs a ready chest to click, so a failure that did not put it back would
            // also stop the next round.
            foreach (var (reply, message) in failures)
            {
                server.Answer<DailyRewardRequst>(reply);
                game.Click("ReadyChest");
                game.Acknowledge(message);
                game.ExpectGems(server, before);
                Assert.Equal(Ready, game.Menu.drManager.drItems[0].status);
            }
            // The refusal carries addedGem = 5, so this also makes sure that the amount was not
            // logged as earned.
            Assert.DoesNotContain(game.Log, line => line.Contains("Adding gems") || line.Contains("earned_gems"));

            // After four failures the same chest can still be claimed, and it pays its 50 once.
            server.AnswerProperly();
            game.Click("ReadyChest");
            game.Click("OpenedChest");
            game.Click("OpenedChest");
            game.ExpectGems(server, before + 50);
        });

    /// <summary>
    /// No prizes: neither panel nor button. Three prizes and one match played: both. All seven but
    /// no match played: the button is there, but the panel does not open by itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 1, true)]
    [InlineData(7, 0, false)]
    public void ThePanelCopesWithAShortCatalogAndLeavesANewcomerAlone(int prizes, int played, bool opens) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // Keeps the first prizes of the seven: 3 removes four entries from index 3 on, and 7
            // removes none.
            server.Server.Run(world => world.Shelf.Catalog.dailyRewards!.RemoveRange(prizes, 7 - prizes));
            // The default time lies far in the past, so a chest is due in all cases. One lost
            // match is enough to count as having played.
            game.OpenMenu(server, player => (player.nextDailytime, player.lose) = (default, played));
            game.Run(1);
            game.Screenshot($"daily-{prizes}-prizes");
            Assert.Equal(opens, game.Menu.drManager.Node.Active);
            Assert.Equal(prizes > 0, game.Shows(GiftButton));
        });

    /// <summary>
    /// The next day is the remainder after full weeks: 9 claimed gives 2, 6 gives 6 and 0 gives 0.
    /// Without a time the chest is due at once.
    /// </summary>
    static void MakeDue(MyClientUserData player, int claimed, DateTime at = default) =>
        (player.dailyRewardsCount, player.nextRewardDay, player.nextDailytime) = (claimed, claimed % 7, at);

    static IEnumerable<DRManager.Status> Statuses(DRManager panel) => panel.drItems.Select(chest => chest.status);
}
