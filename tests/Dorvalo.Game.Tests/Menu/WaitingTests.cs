/*
 * Follows a search for a match from the tables page to the waiting panel and back: players sitting
 * down, cancelling, damaged messages, too few gems and a dead server. Most tests click their way
 * in against a StandIn server, and some hook Requests.Interference to count requests or alter
 * replies. One test skips the server's answer and hands made-up JoinData straight to the menu.
 * Later news of a search goes through the static AbstractGameTerminal.terminal, so a search must
 * be under way before updateState is called. Seated reads the result off the players' cards.
 */
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Menu.Waiting;
using Dorvalo.MetaMessage;
using static Dorvalo.MetaMessage.MatchRequestResponse;

namespace Dorvalo.Game.Tests.Menu;

public class WaitingTests
{
    /// <summary>The back key leaves for the tables; H, a key for developers, leaves them too.</summary>
    [Theory]
    [InlineData("جنگل", "waiting", Key.Escape)]
    [InlineData("ساحل", "waiting-teams", Key.Escape)]
    [InlineData("جنگل", null, Key.H)]
    public void PlayersSitDownOneByOneAndTheBackKeyCancelsOnce(string table, string? shot, Key key) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            var cancels = 0;
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                {
                    // The hook sees each request with a callback that yields the usual reply. It
                    // only counts here and passes the reply on unchanged.
                    cancels += request is MatchCancel ? 1 : 0;
                    return answer();
                }
            );
            game.OpenMenu(server);
            game.Click("بازی آنلاین");
            game.Click(table);
            game.RunUntil(() => Seated().Count == 3);
            game.Run(0.6);
            if (shot != null)
                game.Screenshot(shot);
            // Three cards with three different names: no player may fill two of them.
            Assert.Equal(3, Seated().Distinct().Count());

            game.Press(key);
            // The long wait gives a second cancel, or a match that starts all the same, time to
            // show itself.
            game.Run(20);
            // H leads all the way to the main menu, while the back key stops at the tables.
            Assert.Same(key == Key.H ? game.Menu.main : game.Menu.MMTables, game.Menu.stack.Peek());
            // One cancel must reach the server, and the counter must show 1000 gems, so the search
            // that was given up has cost nothing.
            Assert.Equal((1, 1000), (cancels, game.GemsShown));
        });

    [Fact]
    public void NoSeatGetsTwoCardsAndNoCardTwoSeats() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            // The names are registered first so that the cards can show them for these made-up
            // ids.
            foreach (var name in (string[])["Ann", "Bob", "Cy"])
                UserDataManager.addUser(new() { id = name, displayName = name }, updateTime: true);
            var me = game.Me.id;

            // Ann takes seat 1 and the next entry, with the same seat and no user, empties it
            // again. The update then seats Cy there and names Bob twice for seat 2, so the cards
            // must end up with Bob, Cy and the player, once each.
            Search(new(), new() { userId = me }, new() { role = 1, userId = "Ann" }, new() { role = 1 });
            Update(
                new() { role = 2, userId = "Bob" },
                new() { role = 1, userId = "Cy" },
                new() { role = 2, userId = "Bob" }
            );
            Assert.Equal(["Bob", "Cy", game.Me.displayName!], Seated());

            // The partner is listed before the player, so at first passes for an opponent.
            JoinData[] teams =
            [
                new() { team = 0, userId = "Ann" },
                new()
                {
                    role = 2,
                    team = 0,
                    userId = me,
                },
            ];
            Search(new() { teamMode = Entity.Match.TeamMode.Coop }, teams);
            // The same list comes a second time, as the partner must not turn into an opponent or
            // take another card on a repeat.
            Update(teams);
            // No opponents are counted and Ann is on the partner's card, though she was read
            // before the player's own team was known.
            Assert.Equal(
                (0, "Ann"),
                (game.Menu.coopManager.oppCount, game.Menu.coopManager.teamPlayerInfo.username.Text)
            );

            // A team that does not exist, as a damaged message has it, leaves the cards as they were.
            Update(new JoinData { team = 7, userId = me }, new JoinData { team = -2, userId = "Bob" });
            Assert.Equal(
                (0, "Ann"),
                (game.Menu.coopManager.oppCount, game.Menu.coopManager.teamPlayerInfo.username.Text)
            );

            // A damaged seat of the player's own gives the player no card, but the team still tells the partner apart.
            Search(
                new() { teamMode = Entity.Match.TeamMode.Coop },
                new()
                {
                    role = 9,
                    team = 1,
                    userId = me,
                },
                new()
                {
                    role = 3,
                    team = 1,
                    userId = "Cy",
                }
            );
            // Seat 9 leaves the player's card inactive, but the entry's team 1 is still used: Cy
            // is on team 1 too, so Cy is the partner and the count of opponents stays 0.
            Assert.Equal(
                (0, "Cy", false),
                (
                    game.Menu.coopManager.oppCount,
                    game.Menu.coopManager.teamPlayerInfo.username.Text,
                    game.Menu.coopManager.currentPlayerInfo.Node.Active
                )
            );

            // A partner on a damaged seat gets no card, and the one who has it keeps it.
            Update(
                new JoinData
                {
                    role = -1,
                    team = 1,
                    userId = "Bob",
                }
            );
            Assert.Equal("Cy", game.Menu.coopManager.teamPlayerInfo.username.Text);

            // Opens the panel that suits the table and then has the menu follow a search with
            // these users, as if the server had just answered.
            void Search(Entity.Match table, params JoinData[] users)
            {
                game.Menu.PushMenu(game.Menu.WaitingPanelOf(table));
                game.Menu.FollowSearch(new() { users = [.. users] }, table);
            }

            // Works only after Search, which puts the terminal in place.
            void Update(params JoinData[] users) =>
                AbstractGameTerminal.terminal!.updateState(new() { users = [.. users] });
        });

    /// <summary>
    /// The way into the search: Table and Teams go through the tables page, Event through the
    /// event's button on the main menu.
    /// </summary>
    public enum Search
    {
        Table,
        Event,
        Teams,
    }

    /// <summary>
    /// Pairs each of the three searches with each of the four seats, which makes twelve cases. The
    /// seats lie below the range, above it, and at the largest int, where adding to the number
    /// would overflow.
    /// </summary>
    public static TheoryData<Search, int> SeatsThatDoNotExist =>
        new(from search in Enum.GetValues<Search>() from seat in (int[])[-1, 4, 7, int.MaxValue] select (search, seat));

    /// <summary>
    /// A damaged answer lists, before the sound entries, a player on a seat that the table does not have. That entry
    /// is left out and the rest is taken: the player and the opponent after it sit down. An update of the search, as
    /// the server pushes it, is taken the same way: the opponent's leaving after such an entry, and the new end.
    /// </summary>
    [Theory]
    [MemberData(nameof(SeatsThatDoNotExist))]
    public void AnEntryOfASeatThatDoesNotExistIsLeftOutAndTheRestOfTheAnswerIsTaken(Search search, int seat) =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            foreach (var name in (string[])["Ann", "Bob"])
                UserDataManager.addUser(new() { id = name, displayName = name }, updateTime: true);
            var me = game.Me.id;
            // Both are filled in when the search is answered. Entry reads the team at the moment
            // it is called, so it must not be used before that.
            var (annSeat, team) = (-1, -1);
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                {
                    // The server answers first and its reply is then edited, so the player's own
                    // entry is a real one.
                    var reply = answer();
                    if (request is MatchRequest && reply is MatchRequestResponse { users: { } users })
                    {
                        // Ann is made an opponent whatever seat the player got: she takes seat 1
                        // if the player has 0, otherwise seat 0. Without teams the -1 is kept;
                        // with them she joins the other one, so a player on team 0 gives her 1 - 0
                        // = 1.
                        var own = users.Single(entry => entry.userId == me);
                        (annSeat, team) = (own.role == 0 ? 1 : 0, own.team == -1 ? -1 : 1 - own.team);
                        // The bad entry goes in front, so that a loop which gave up on it would
                        // seat nobody.
                        users.Insert(0, Entry(seat, "Bob"));
                        users.Add(Entry(annSeat, "Ann"));
                    }
                    return reply;
                }
            );
            JoinData Entry(int role, string? userId) =>
                new()
                {
                    role = role,
                    team = team,
                    userId = userId,
                };

            // An event waits on the same panel as an ordinary table; only teams have their own.
            var panel = search == Search.Teams ? game.Menu.coopManager : game.Menu.searchMMManager;
            if (search == Search.Event)
            {
                game.Click(game.Menu.eventsManager.eventData.eventButton);
            }
            else
            {
                game.Click("بازی آنلاین");
                game.Click(search == Search.Teams ? "ساحل" : "جنگل");
            }
            game.RunUntil(() => panel.currentPlayerInfo.Node.Active, what: "the player to sit down");
            // The bad entry has to be passed over quietly, not caught as an error further out.
            Assert.Empty(game.Errors);
            // Both sides are sorted because only who sits matters here, not on which card. Bob
            // must be missing.
            Assert.Equal(
                new[] { "Ann", game.Me.displayName! }.Order(StringComparer.Ordinal),
                Seated().Order(StringComparer.Ordinal)
            );
            // The question mark stands for a value not yet known, so the rest of the answer after
            // the users was taken too.
            Assert.NotEqual("؟", panel.colorText.Text);

            var end = Clock.UtcNow.AddSeconds(75);
            // The entry without a user empties Ann's seat. It follows the bad one, so it works
            // only if reading goes on past that.
            AbstractGameTerminal.terminal!.updateState(
                new() { endStimate = end, users = [Entry(seat, "Bob"), Entry(annSeat, null)] }
            );
            Assert.Equal(end, panel.endTime);
            Assert.Equal([game.Me.displayName!], Seated());
        });

    [Fact]
    public void TooFewGemsLeadToTheShopAndARefusalBackToTheTables() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            // With 60 gems the table asked for is out of reach, and the game offers the shop
            // instead of searching.
            game.OpenMenu(server, player => player.gem = 60);
            game.Click("بازی آنلاین");
            game.Click("ساحل");
            game.Click(Localize.Get("Yes"));
            Assert.Same(game.Menu.shop, game.Menu.stack.Peek());
            game.Run(1);
            game.Press(Key.Escape);

            // The gems are taken away on the server after the menu has loaded, so the next search
            // is turned down by the server's answer.
            server.Server.Run(world => world.Players[game.Me.id!].gem = 0);
            game.Click("جنگل");
            game.Click(Localize.Get("OK"));
            Assert.Same(game.Menu.MMTables, game.Menu.stack.Peek());
        });

    /// <summary>
    /// With the server gone, the panel shows the table that was tapped rather than the one before, and the request
    /// ends in one dialog that nothing covers, whose OK leads back to the tables.
    /// </summary>
    [Fact]
    public void AServerThatIsDownShowsTheTableAndThenOneDialog() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var (waiting, loadingPage) = (game.Menu.searchMMManager, OverlayCanvas.instance.loadingPage);
            game.Click("بازی آنلاین");
            game.Click("جنگل");
            // A first search at another table leaves its name and values on the panel. Without it,
            // the later checks could not tell a refreshed panel from one that was never used.
            game.RunUntil(() => waiting.currentPlayerInfo.Node.Active);
            game.Press(Key.Escape);
            // The loading page must be gone before the watch below starts, or it would be counted
            // against the second search.
            game.RunUntil(() => game.Menu.stack.Peek() == game.Menu.MMTables && !loadingPage.Active);

            server.Kill();
            var (mostDialogs, everLoading) = (0, false);
            // Looks at every step, so a second dialog or a loading page that shows only briefly is
            // noticed as well.
            game.Stepped += () =>
                (mostDialogs, everLoading) = (
                    Math.Max(mostDialogs, Dialog.StackCount),
                    everLoading || loadingPage.Active
                );
            game.Click("کلاسیک");
            game.Run(1);
            game.Screenshot("waiting-server-down");
            // Nothing has come from the server, so the time and the colour are unknown. The
            // table's name and the player's own name are known without it, and one opponent's slot
            // is active.
            Assert.Equal(
                ("کلاسیک", "؟", "؟", game.Me.displayName, 1),
                (
                    waiting.tableTittle.Text,
                    waiting.timer.Text,
                    waiting.colorText.Text,
                    waiting.ownName.Text,
                    waiting.oppPlayerContainer.Count(slot => slot.Active)
                )
            );

            // On past the time-outs of the request and of the cancel that follows it.
            game.RunUntil(() => Dialog.StackCount > 0);
            // The dialog is left unanswered meanwhile, so a failing cancel that raised its own
            // would bring mostDialogs to 2.
            game.Run(25);
            game.Screenshot("waiting-server-down-dialog");
            Assert.Equal((1, false), (mostDialogs, everLoading));
            // Single requires that the dialog has one button, and CanClick that nothing lies over
            // it.
            var ok = Stage.Root.FindAll<DialogButtonBehaviour>().Single().Node;
            Assert.True(game.CanClick(ok));

            game.Click(ok);
            game.Run(1);
            Assert.Equal((0, false), (Dialog.StackCount, loadingPage.Active));
            Assert.Same(game.Menu.MMTables, game.Menu.stack.Peek());
        });

    /// <summary>
    /// Gives the names on the cards in the order in which they are found in the scene. The tests
    /// rely on an emptied seat's card not being among them.
    /// </summary>
    static List<string> Seated() => [.. Stage.Root.FindAll<PlayerInfoMM>().Select(card => card.username.Text)];
}
