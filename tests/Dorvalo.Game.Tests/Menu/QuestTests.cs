/*
 * Checks the quest panel: progress, claiming, the new set at midnight, and lists that are empty or
 * missing. Tests open the panel with Open, make progress on the server with Play, and compare
 * Rows, which is what the stage shows, with Quests, which is what the client holds. Row and quest
 * share an index, so Rows[1] shows Quests[1]. Replies are changed either with Answer, which fixes
 * one, or with Interference, which can still call the ordinary handler.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Quests;
using Dorvalo.Game.Services.News;
using Dorvalo.NewsModule.Messages;

namespace Dorvalo.Game.Tests.Menu;

public class QuestTests
{
    const string QuestButton = "ماموریت‌ها";

    static List<QuestItem> Rows => [.. Stage.Root.FindAll<QuestItem>()];

    [Fact]
    public void PlayFillsAQuestWhosePrizeIsPaidOnce() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var before = game.Me.gem;
            Open(game);
            game.Screenshot("quests-fresh");
            Assert.All(Rows, row => Assert.Equal((0, false), (row.barImage.Fill, row.claimBtn.IsAwake)));
            game.Press(Key.Escape);
            Assert.Equal(0, Dialog.StackCount);

            Play(game, server);
            // The cast demands that the fourth quest is a NumberQuest. With a richToNumber of 10,
            // the 3 reached by Play would show as 3/10 and a fill of 0.3.
            var (quest, dice) = (Quests[1], (NumberQuest)Quests[3]);
            Assert.Equal(
                ($"3/{dice.richToNumber}", 3f / dice.richToNumber),
                (Rows[3].doneNumsTxt.Text, Rows[3].barImage.Fill)
            );

            game.DoubleClick(Rows[1].claimBtn);
            game.Run(1.2);
            game.Screenshot("quests-claimed");
            // The row turns to collected first. At this moment the dialog has not come up and the
            // gem counter still shows the old balance; both follow later.
            Assert.Equal((true, 0, before), (Rows[1].states[2].Active, Dialog.StackCount, game.GemsShown));
            game.Acknowledge(Localize.Get("You got {0} gems", quest.prize));
            game.ExpectGems(server, before + quest.prize);

            game.Click("Close");
            Open(game);
            game.Screenshot("quests-mixed");
            Assert.True(Rows[1].states[2].Active);
            game.Click("Close");
            game.Run(0.5);
            // The panel is closed by now, so Escape reaches the menu and brings up a dialog,
            // whereas earlier in the test it only closed the panel.
            game.Press(Key.Escape);
            Assert.Equal(1, Dialog.StackCount);
        });

    [Fact]
    public void ARefusedClaimShowsTheQuestAsTheServerHoldsItAndAFailedOneLeavesItClaimable() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            var before = game.Me.gem;
            Play(game, server);
            Open(game);
            // Sent back inside the refusal, so the quest stays Done and can be claimed again. The
            // addedGem of 5 in the same reply must not reach the balance.
            var claimable = new NumberQuest { state = Entity.Quest.State.Done };
            (RPCMsg? Reply, string Message)[] failures =
            [
                (
                    new QuestClaimResponse
                    {
                        msg = "Not yours",
                        addedGem = 5,
                        quest = claimable,
                    },
                    "Not yours"
                ),
                (new RPCError { message = "Broken" }, "Broken"),
                (null, Localize.Get("No response from server")),
            ];
            // The replies take turns on one row, so each has to leave the claim button usable for
            // the next.
            foreach (var (reply, message) in failures)
            {
                server.Answer<QuestClaim>(reply);
                game.Click(Rows[1].claimBtn);
                game.Acknowledge(message);
                game.ExpectGems(server, before);
                Assert.Equal(Entity.Quest.State.Done, Quests[1].state);
                Assert.True(Rows[1].states[1].Active);
            }
            Assert.DoesNotContain(game.Log, line => line.Contains("Adding gems"));

            // Collected from another device first: the stand-in turns this claim down with the quest as it holds it.
            server.Server.Run(world =>
                world.Requests.Interference = (request, answer) =>
                {
                    // The first call collects the prize and its reply is dropped. The second finds
                    // the quest collected and its refusal is what the game receives.
                    if (request is QuestClaim)
                        answer();
                    return answer();
                }
            );
            game.Click(Rows[1].claimBtn);
            game.Acknowledge("جایزه این ماموریت را قبلا گرفته‌اید");
            game.Screenshot("quests-collected-elsewhere");
            Assert.Equal(Entity.Quest.State.Collected, Quests[1].state);
            // One look is active at a time: index 1 is the claimable one, index 2 the collected
            // one.
            Assert.Equal([false, false, true], Rows[1].states.Select(state => state.Active));
            // The log is checked here instead of the balance, since the dropped call has already
            // paid the prize on the server.
            Assert.DoesNotContain(game.Log, line => line.Contains("Adding gems"));
        });

    /// <summary>
    /// The clock starts 20 seconds before midnight UTC. The first two requests get the old set and
    /// the third the new one, so the client must keep asking, but with pauses in between.
    /// </summary>
    [Fact]
    public void MidnightBringsANewSetAndAStaleOneIsNotAskedForInAFlood() =>
        Scenario.Run(
            new() { Clock = new(new DateTimeOffset(2026, 3, 2, 23, 59, 40, TimeSpan.Zero)) },
            game =>
            {
                using var server = new StandIn(game.Clock);
                game.OpenMenu(server);
                Play(game, server);
                Open(game);
                // The spread makes a separate list, so stale keeps the old quests when the
                // client's list is replaced.
                var (panel, stale) = (game.Menu.questManager, new QuestsResponse { data = [.. Quests] });
                Assert.StartsWith("00:00:", panel.timeTxt.Text);

                var asked = 0;
                // The && counts quest requests only. Requests 1 and 2 get the stale set, and from
                // 3 on the handler answers.
                server.Server.Run(world =>
                    world.Requests.Interference = (request, answer) =>
                        request is GetQuestsRequest && ++asked <= 2 ? stale : answer()
                );
                game.RunUntil(() => asked == 1);
                game.Run(4);
                // A client that asked again as soon as it got a stale set would be well past 1 by
                // now.
                Assert.Equal(1, asked);
                // The countdown jumps from zero to almost a full day once the new set is in.
                game.RunUntil(() => panel.timeTxt.Text.StartsWith("23:59:"));
                Assert.Equal(3, asked);
                // Play had filled some of the bars, so all of them at zero means that the set is a
                // new one.
                Assert.All(Rows, row => Assert.Equal(0, row.barImage.Fill));
            }
        );

    /// <summary>
    /// A response whose data was never set is ignored and the four rows stay. An empty list is
    /// taken at its word: the rows go, and so does the menu's quest button.
    /// </summary>
    [Fact]
    public void AnEmptyListEmptiesThePanelAndAMissingOneChangesNothing() =>
        Scenario.Run(game =>
        {
            using var server = new StandIn(game.Clock);
            game.OpenMenu(server);
            Open(game);
            Push(new());
            Assert.Equal(4, Rows.Count);

            Push(new() { data = [] });
            game.Screenshot("quests-empty");
            Assert.Empty(Rows);
            Assert.False(game.Menu.dailyQuestBtn.Active);

            // Sends the response without a request for it, then gives the client time to take it
            // in.
            void Push(QuestsResponse push)
            {
                server.Server.Run(world => world.Sessions.Push(game.Me.id!, push));
                game.Run(0.5);
            }
        });

    static List<Entity.Quest> Quests => EmailNewsApi.Instance.questList.data;

    static void Open(TestHost game)
    {
        game.Click(QuestButton);
        game.Run(1);
    }

    /// <summary>Two matches that finish any quest about ladders and bring the one about dice to 3.</summary>
    static void Play(TestHost game, StandIn server)
    {
        // Both matches are entered in one visit to the server's world. The lader counts add up, 5
        // and 5 making 10, and the test of progress relies on these rolls giving exactly 3.
        server.Server.Run(world =>
        {
            var player = world.Players[game.Me.id!];
            world.Quests.Advance(
                new(
                    player,
                    true,
                    true,
                    0,
                    0,
                    new() { lader = 5, kill = 3 },
                    [
                        [6, 6],
                        [6, 1],
                        [2, 2],
                    ]
                )
            );
            world.Quests.Advance(
                new(
                    player,
                    true,
                    false,
                    0,
                    0,
                    new()
                    {
                        lader = 5,
                        snake = 5,
                        takeHit = 2,
                    },
                    [
                        [1, 1],
                    ]
                )
            );
        });
        // Gives the new progress time to reach the client, whose copy the callers read next.
        game.Run(0.5);
    }
}
