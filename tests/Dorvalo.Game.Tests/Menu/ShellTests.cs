/*
 * Plays the menu through like a user: each test runs inside Scenario.Run, starts a StandIn server
 * on the game's clock, opens the menu, then clicks, presses keys and lets time pass. Checks read
 * the nodes under Stage.Root, the menu's page stack and what the device recorded. The tests of won
 * gems also use the static MenuManager fields wins, oldWins and gemsWon: a win above oldWins is
 * one whose gems and stars have yet to be shown. Those fields have to be set before the menu
 * opens, or before CheckRateProSpinDR is called again.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Menu.Widgets;
using Dorvalo.Game.Ui.Look;
using Dorvalo.Game.Ui.Sound;
using SkiaSharp;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Tests.Menu;

public class ShellTests
{
    [Fact]
    public void TheSoundSwitchShowsWhetherTheSoundIsOn() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            // Single also fails the test if a second picture of this name turns up, so the later
            // checks cannot watch the wrong one.
            var state = Stage.Root.FindAll<Picture>().Single(picture => picture.Name == "Switch");
            Assert.Same(Surfaces.SwitchOn, state.Sprite);

            game.Click("صدا");
            Assert.True(MuteHandler.IsMuted);
            Assert.Same(Surfaces.SwitchOff, state.Sprite);
            game.Screenshot("sound-off");

            game.Click("صدا");
            Assert.False(MuteHandler.IsMuted);
            Assert.Same(Surfaces.SwitchOn, state.Sprite);
        });

    [Fact]
    public void TheBackKeyPopsPanelsAndThenAsksOnceBeforeQuitting() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.Screenshot("menu");
            game.Click("بازی آنلاین");
            game.Run(1);
            game.Screenshot("tables");
            Assert.False(game.Menu.main.Active);

            // While LockBack is set the key must do nothing, so the tables page stays on top. Once
            // it is cleared, the same key pops the page and must not raise the question about
            // quitting as well, hence the dialog count of 0.
            game.Menu.LockBack = true;
            game.Press(Key.Escape);
            Assert.Same(game.Menu.MMTables, game.Menu.stack.Peek());
            game.Menu.LockBack = false;
            game.Press(Key.Escape);
            Assert.Equal(0, Dialog.StackCount);

            // Now only the main menu is left, so the key asks about quitting. The second press
            // must not stack another dialog on the first.
            game.Press(Key.Escape);
            game.Press(Key.Escape);
            Assert.Equal(1, Dialog.StackCount);
            game.Click(Localize.Get("No"));
            game.Run(1);
            Assert.False(game.Device.HasQuit);
            // After a "No" the question has to come again, which shows that the refusal left
            // nothing behind that blocks the key.
            game.Press(Key.Escape);
            game.Click(Localize.Get("Yes"));
            Assert.True(game.Device.HasQuit);
        });

    [Fact]
    public void ANewcomerIsPointedToTheFirstTableAndToldWhyAnotherIsLocked() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // The callback changes the player on the server before the menu shows them. Having no
            // lost games is what this test sets to get the newcomer's hints.
            game.OpenMenu(server, player => player.lose = 0);
            game.Screenshot("hint-1");
            Assert.Contains(game.Menu.menuTutorialManager.onlineContainer.Children, node => node.Name == "Hand");
            // The avatar is dimmed to half while the hand points at the online button. It has to
            // be plain white again once the tables are open and the hand has moved to the first of
            // them.
            Assert.Equal(0.5f, game.Menu.menuProfile.avatar.Color.R);

            game.Click("بازی آنلاین");
            game.Run(1);
            game.Screenshot("hint-2");
            var tables = Stage.Root.FindAll<TableItem>().ToList();
            Assert.Equal(Color.White, game.Menu.menuProfile.avatar.Color);
            Assert.Contains(tables[0].Node.Children, node => node.Name == "Hand");

            // A table's err holds the reason why it is locked and is null for an open table.
            var locked = tables.First(table => table.err != null);
            game.TurnWheel(tables[2].Node, -30);
            game.Click(locked.infoButton);
            game.Run(0.6);
            game.Screenshot("locked");
            Assert.True(game.Shows(locked.err!));

            // The reason stands inside the list's window, on a bubble of its own size, in lines of about one length.
            var reason = Stage.Root.FindAll<TextWidget>().Single(label => label.Source == locked.err);
            // The ink is measured from the text's layout, not from the label's node, whose extent
            // may differ from the text. The window is two levels above the table's node.
            var (ink, window) = (Box(reason, reason.Layout.Extent), Box(locked.Node.Parent!.Parent!));
            Assert.True(window.Contains(ink), $"{ink} in {window}");
            var bubble = Assert.IsAssignableFrom<Picture>(reason.Parent);
            var box = Box(bubble);
            Assert.True(bubble.Visible && box.Contains(ink) && window.Contains(box), $"{ink} on {box} in {window}");
            // The bubble may be at most 120 wider than the text and never narrower, so a bubble of
            // one fixed size fails with a short reason.
            Assert.InRange(box.Width - ink.Width, 0, 120);
            var lines = reason.Layout.Lines.Select(line => line.Width).ToList();
            // The shortest line must have at least 0.6 of the longest one's width: 180 beside 300
            // passes, 150 beside 300 gives 0.5 and fails.
            Assert.InRange(lines.Min() / lines.Max(), 0.6f, 1);

            // A click on the locked table itself must not start a search, so the tables page is
            // still on top.
            game.ClickAt(locked.Node.WorldCentre);
            Assert.Same(game.Menu.MMTables, game.Menu.stack.Peek());

            // Where the node, or as much of it as is given, lies on the canvas.
            static SKRect Box(Node node, Vector2? extent = null)
            {
                // The middle is the offset from the pivot to the node's centre. With a pivot of
                // (0, 0) and an extent of (200, 100) it is (100, 50), and the corners are (0, 0)
                // and (200, 100). A smaller extent is laid around the same centre.
                var (middle, half) = ((new Vector2(0.5f) - node.Pivot) * node.Extent, (extent ?? node.Extent) / 2);
                // Two opposite corners are enough only as long as the node is not rotated.
                var (low, high) = (node.ToWorld(middle - half), node.ToWorld(middle + half));
                return new(low.X, low.Y, high.X, high.Y);
            }
        });

    [Fact]
    public void WonGemsFlyOnceAndTheCounterRunsUpToTheTotal() =>
        Scenario.Run(game =>
        {
            (MenuManager.wins, MenuManager.gemsWon) = (1, 175);
            using var server = new StandIn(game.Clock);
            // The server's total already holds the won gems, so the counter has to start at 1175 -
            // 175 = 1000 and run up to 1175.
            game.OpenMenu(server, player => (player.win, player.gem) = (1, 1175));
            Assert.Equal("1000", game.Menu.gemCurrencyCount.Text);
            game.Run(1.3);
            game.Screenshot("fly-in");
            game.RunUntil(() => !game.Menu.gemContainer.IsAwake);
            Assert.Equal("1175", game.Menu.gemCurrencyCount.Text);
            Assert.Equal(1175, game.GemsShown);

            // The win has been counted by now, so another check must not wake the gems again.
            game.Menu.CheckRateProSpinDR();
            Assert.False(game.Menu.gemContainer.IsAwake);
        });

    [Fact]
    public void TheWinnersLeagueStarsFollowTheWonGemsOneByOne() =>
        Scenario.Run(game =>
        {
            (MenuManager.wins, MenuManager.gemsWon) = (1, 175);
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => (player.win, player.gem) = (1, 1175));
            var menu = game.Menu;
            var starLayer = menu.starContainer.Parent!;
            // Nodes are gathered over the whole run because they leave their container when they
            // land. A set counts a node once, however many steps it is seen in.
            HashSet<Node> gems = [];
            HashSet<Node> stars = [];
            int? gemsBeforeFirstStar = null;
            game.RunUntil(
                () =>
                {
                    gems.UnionWith(menu.gemContainer.Children);
                    stars.UnionWith(menu.starContainer.Children);
                    // Only the first step with a star sets this value. Had the stars started after
                    // two gems, it would stay at 2 and miss the expected 5.
                    if (stars.Count > 0)
                        gemsBeforeFirstStar ??= gems.Count;
                    // The layer is also inactive before the first star, so the run may end only
                    // after one has been seen.
                    return stars.Count > 0 && !starLayer.Active;
                },
                seconds: 20
            );

            Assert.NotNull(menu.leagueData);
            Assert.Equal(5, gemsBeforeFirstStar);
            Assert.Equal(menu.leagueData!.leagueWinerStar, stars.Count);
            Assert.Equal((1, 1), (MenuManager.oldWins, MenuManager.wins));
            Assert.Equal(1175, game.GemsShown);
        });

    [Fact]
    public void APageThatOpensOverTheLeagueButtonTakesTheStarsInTheAirWithIt() =>
        Scenario.Run(game =>
        {
            (MenuManager.wins, MenuManager.gemsWon) = (1, 175);
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server, player => (player.win, player.gem) = (1, 1175));
            var menu = game.Menu;
            var starLayer = menu.starContainer.Parent!;
            game.RunUntil(() => menu.starContainer.Children.Count > 0, seconds: 20);

            game.Click(menu.leagueBtn);
            game.RunUntil(() => menu.stack.Peek() == menu.league);
            // The wait is short so that the page is still opening: the stars have to go with the
            // click, not at the end of their flight.
            game.Run(0.2);
            game.Screenshot("league-opening-over-stars");
            Assert.False(starLayer.Active);
            Assert.Empty(menu.starContainer.Children);

            // A new claim asks for the stars again while the page covers their button.
            menu.CheckRateProSpinDR();
            game.Run(3);
            Assert.False(starLayer.Active);
            Assert.Empty(menu.starContainer.Children);
        });

    [Fact]
    public void APageThatOpensOverTheGemCounterLandsTheGemsInTheAirAtOnce() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var menu = game.Menu;
            // The expected total is worked out before the prize is delivered, as the claim changes
            // the player's gems.
            var total = game.Me.gem + 300;
            var prize = new ForClaim { gem = 300, announcetype = ForClaim.AnnounceType.ProPlayer };
            server.Server.Run(world => world.Inboxes.Deliver(game.Me.id!, prize));
            game.RunUntil(() => menu.proCelebration.Active);
            game.Click(menu.celebrationManager.button);
            game.RunUntil(() => menu.gemContainer.Children.Count > 0);

            game.Click("بازی آنلاین");
            game.Run(0.2);
            game.Screenshot("tables-opening-over-gems");
            AssertLanded();

            // Won gems that fall due while the page covers the counter do not fly at all.
            (MenuManager.wins, MenuManager.gemsWon) = (MenuManager.oldWins + 1, 175);
            menu.CheckRateProSpinDR();
            game.Run(3);
            AssertLanded();
            // Although nothing flew, the win is settled: no gems are left to show and oldWins has
            // caught up, so they cannot fly late.
            Assert.Equal((0, MenuManager.wins), (MenuManager.gemsWon, MenuManager.oldWins));

            // The same total holds for both calls, because the 175 gems are set only in the menu's
            // fields and never added on the server.
            void AssertLanded()
            {
                Assert.Empty(menu.gemContainer.Children);
                Assert.False(menu.gemContainer.Parent!.Active);
                Assert.False(menu.infoBox.Active);
                Assert.True(game.Me.animationActive);
                Assert.Equal(total, server.Server.Run(world => world.Players[game.Me.id!].gem));
                Assert.Equal($"{total}", menu.mainCurrencyItem.Get<CurrencyItem>()!.currencyTxt.Text);
            }
        });

    [Fact]
    public void ClosingThePageThatHoldsTheGemCounterLandsTheGemsInTheAirAtOnce() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var menu = game.Menu;
            game.OpenShop("الماس");
            MenuManager.HoldGemCount();
            // The gems head for the shop's own counter, so closing the shop takes away their
            // target.
            menu.FlyGems(Vector2.Zero, menu.shopManager.currencyItem, 40);
            game.RunUntil(() => menu.gemContainer.Children.Count > 0);

            menu.PopMenu(menu.stack.Peek());
            // No time passes between the pop and these checks, so the gems have to land within
            // PopMenu itself.
            Assert.Empty(menu.gemContainer.Children);
            Assert.False(menu.gemContainer.Parent!.Active);
            Assert.True(game.Me.animationActive);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRatingPanelOpensTheStoresCommentPageOrSaysThatNothingCould(bool canOpen) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.Device.CanOpen = canOpen;
            game.Click("Rate");
            game.Run(3);
            game.Screenshot("rating");
            game.Click("امتیاز می‌دهم");
            // The device records the attempt whether or not it succeeds, so one entry is expected
            // in both cases.
            Assert.Equal("myket://comment?id=com.dorvalo.game", Assert.Single(game.Device.Opened).OriginalString);
            // The rating counts as given even when the page could not be opened.
            Assert.Equal(1, Settings.GetInt("RateUs"));
            if (!canOpen)
                game.Answer(Localize.Get("The browser could not be opened"));
            game.Run(1);
            Assert.Empty(Stage.Root.FindAll<DialogTextBehaviour>());
        });

    [Fact]
    public void TheRatingPanelClosedBeforeItsShadeCameLeavesNoShade() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            game.Click("Rate");
            // This stops just before the shade is due, and the run after the close goes well past
            // that moment, so a shade that was not called off would show.
            game.Run(1.9);
            game.ClickAt(game.Menu.rateUs.FindAll<Node>().Last(node => node.Name == "Close").WorldCentre);
            game.Run(3);
            Assert.False(game.Menu.rateusBG.IsAwake);
            // A shade left behind would also catch this click and keep the tables from opening.
            game.Click("بازی آنلاین");
            game.RunUntil(() => game.Menu.stack.Peek() == game.Menu.MMTables);
        });
}
