/*
 * Checks how quests count, finish and pay. The first test goes through a real match, while the
 * others feed a made-up outcome straight to the quest code through Play, so the expected numbers
 * follow from the figures written there. Quests asks the server for a peer's current list, and
 * Count reads the progress of one entry. The clock is manual and moves on only when a test sets
 * it, which is how the last test reaches the next day.
 */
using Dorvalo.GameMessage;
using Dorvalo.LocalServer.Matches;
using Dorvalo.NewsModule.Messages;
using QuestState = Dorvalo.Entity.Quest.State;

namespace Dorvalo.LocalServer.Tests;

public class QuestTests : MatchTest
{
    [Fact]
    public async Task A_match_advances_the_quests_of_the_player_who_stays()
    {
        var (ava, ben) = (await Connect(), await Connect());
        await (await Sit("classic", ava, ben))[1].Send(new GameLeaveRequest());

        // Ben's leaving ends the match with Ava still seated, so her first quest moves to 1 while
        // his list stays untouched.
        Assert.Equal([1, 0, 0, 0], (await ava.Next<QuestsResponse>()).data!.Cast<NumberQuest>().Select(Count));
        Assert.Equal([0, 0, 0, 0], (await Quests(ben)).Select(Count));
    }

    [Fact]
    public async Task Every_kind_of_quest_counts_its_own_feat()
    {
        // One call of Play gives these numbers. Progress stops at the goal, so 7 ladders count as
        // 5 of 5 but as 7 of 10, and the win without a hit stays at 0 because the outcome holds
        // two kills.
        Dictionary<string, int> expected = new()
        {
            ["یک بازی را ببر"] = 1,
            ["3 بازی را ببر"] = 1,
            ["بدون زدن حریف برنده شو"] = 0,
            ["از 5 نردبان بالا برو"] = 5,
            ["از 10 نردبان بالا برو"] = 7,
            ["در 2 بازی از 3 نردبان بالا برو"] = 1,
            ["3 بار مهره حریف را بزن"] = 2,
            ["2 بار از حریف ضربه بخور"] = 1,
            ["5 بار از مار نیش بخور"] = 4,
            ["10 بار شش بیاور"] = 4,
            ["6 بار جفت بیاور"] = 2,
        };
        Dictionary<string, int> counted = [];
        // A player holds only some of the kinds, so new guests are added until each title has been
        // met, with 40 as the limit that stops a kind never dealt from looping forever.
        for (var players = 0; players < 40 && counted.Count < expected.Count; players++)
        {
            var peer = await Connect();
            Play(peer);
            foreach (var quest in await Quests(peer))
                counted[quest.title!] = quest.colloctedNumber;
        }
        Assert.Equal(expected, counted);
    }

    [Fact]
    public async Task A_prize_is_paid_once_for_a_finished_quest_of_today_and_a_refusal_tells_how_the_quest_stands()
    {
        var login = await SignUp();
        var peer = await Connect(login);
        var today = await Quests(peer);
        var (ladders, dice) = (today[1], today[3]);
        Assert.Equal((false, QuestState.Created), await Claim(ladders));

        // Three rounds bring 21 ladders, 12 sixes and 6 pairs, enough to finish both quests; the
        // dice quest is then left unclaimed on purpose.
        for (var match = 0; match < 3; match++)
            Play(peer);
        await Restart();
        peer = await Connect(login);
        Assert.Equal((true, QuestState.Collected), await Claim(ladders));
        Assert.Equal((false, QuestState.Collected), await Claim(ladders));
        Assert.Equal(
            [QuestState.Collected, QuestState.Done],
            (await Quests(peer))
                .Where(quest => quest.id == ladders.id || quest.id == dice.id)
                .Select(quest => quest.state)
        );

        // The finish time itself already belongs to the next day: the new list starts at 0 and
        // ends one day later.
        Time.SetUtcNow(dice.finishTime);
        peer = await Connect(login);
        Assert.All(
            await Quests(peer),
            quest => Assert.Equal((0, dice.finishTime.AddDays(1)), (Count(quest), quest.finishTime))
        );
        for (var match = 0; match < 3; match++)
            Play(peer);
        // Yesterday's quest is held no more.
        Assert.Equal((false, null), await Claim(dice));
        // The unclaimed dice prize is lost with its day, so only the ladder prize was added.
        Assert.Equal(Catalog.startingMony + ladders.prize, Record(peer).gem);

        // Captures the variable peer, not its value, so after a reconnect it speaks over the new
        // connection. The state is null when the reply carries no quest.
        async Task<(bool, QuestState?)> Claim(NumberQuest quest)
        {
            var reply = await peer.Ask<QuestClaimResponse>(new QuestClaim { questId = quest.id });
            return (reply.res, reply.quest?.state);
        }
    }

    static int Count(NumberQuest quest) => quest.colloctedNumber;

    static async Task<List<NumberQuest>> Quests(Peer peer) =>
        [.. (await peer.Ask<QuestsResponse>(new GetQuestsRequest())).data!.Cast<NumberQuest>()];

    /// <summary>
    /// Rolls hold 2 + 1 + 0 + 1 = 4 sixes and two pairs, 6-6 and 2-2; the single die makes no pair.
    /// Changing a figure here changes the expected table above.
    /// </summary>
    void Play(Peer peer) =>
        Server.Run(world =>
            world.Quests.Advance(
                new SeatOutcome(
                    world.Players[peer.UserId],
                    Stayed: true,
                    Won: true,
                    Prize: 0,
                    Tokens: 0,
                    new()
                    {
                        lader = 7,
                        snake = 4,
                        kill = 2,
                        takeHit = 1,
                    },
                    Rolls:
                    [
                        [6, 6],
                        [6, 1],
                        [2, 2],
                        [6],
                    ]
                )
            )
        );
}
