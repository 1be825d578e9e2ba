/*
 * Follows a search for a match from the first request to the start, with bots, with people, with
 * refusals and across a restart. Search, Sit, Table and Wait come from the base class; Wait moves
 * the test clock in small steps, so timings are checked against Matchmaker's own constants. A
 * thread through the tests is when gems move: a search leaves the balance alone, the start takes
 * the fee, and a match cut short gives it back.
 */
using Dorvalo.LocalServer.Matches;

namespace Dorvalo.LocalServer.Tests;

public class MatchmakingTests : MatchTest
{
    [Fact]
    public async Task Bots_fill_the_table_by_the_estimate_and_the_fee_is_taken_at_the_start()
    {
        var peer = await Connect();
        var search = await Search(peer, "jungle");
        // Stops half a second short of the wait for a lone player: no bot has come and no fee is
        // taken.
        Wait(Matchmaker.WaitAlone.TotalSeconds - 0.5);
        Assert.Empty(await peer.Drain());
        Assert.Equal(Catalog.startingMony, Record(peer).gem);

        Wait((search.endStimate - Time.GetUtcNow().UtcDateTime).TotalSeconds + 1);
        var heard = await peer.Drain();
        // The searcher's own seat was in the reply to the search, so three updates follow, one for
        // each bot.
        Assert.Equal([2, 3, 4], heard.OfType<MatchRequestResponse>().Select(update => update.users!.Count));
        var start = Assert.Single(heard.OfType<MatchResult>());
        Assert.Equal(4, start.profiles!.DistinctBy(profile => profile.displayName).Count());
        Assert.Equal(
            Catalog.startingMony - start.match!.enterFee,
            Assert.Single(heard.OfType<MyUserProfileResult>()).data!.gem
        );
    }

    [Fact]
    public async Task People_wait_for_each_other_see_their_own_seat_first_and_see_one_that_is_left()
    {
        var (ava, ben) = (await Connect(), await Connect());
        await Search(ava, "beach");
        Wait(Matchmaker.WaitForCompany.TotalSeconds - 1);
        // Ben arrives a second before the wait for company ends. He is listed first although he
        // holds seat 1 and ava seat 0.
        Assert.Equal([(ben.UserId, 1, 1), (ava.UserId, 0, 0)], Seats(await Search(ben, "beach")));

        Assert.True((await ava.Ask<MatchCancelResult>(new MatchCancel())).res);
        // The seat stays in the list without a user, so ben keeps role 1.
        Assert.Equal([(ben.UserId, 1, 1), (null, 0, 0)], Seats(await ben.Next<MatchRequestResponse>()));
        Assert.True((await ben.Ask<MatchRequestResponse>(new ImReadyToMatch())).res);
        // Ava has left the table, so being ready is refused.
        Assert.False((await ava.Ask<MatchRequestResponse>(new ImReadyToMatch())).res);

        Wait(10);
        Assert.DoesNotContain(ava.UserId, (await ben.Next<MatchResult>()).users!.Values);
        Assert.Equal(Catalog.startingMony, Record(ava).gem);

        static IEnumerable<(string?, int, int)> Seats(MatchRequestResponse state) =>
            state.users!.Select(user => ((string?)user.userId, user.role, user.team));
    }

    [Fact]
    public async Task A_table_refuses_the_inexperienced_the_poor_and_the_busy()
    {
        var peer = await Connect();
        // Plenty of gems, so that the refusals below cannot be for want of the fee.
        SetGems(1_000_000);
        await AssertRefused(Search(peer, "royal"));
        await AssertRefused(peer.Ask<MatchRequestResponse>(new MatchRequest { matchId = Match.PWF }));
        await AssertRefused(peer.Ask<MatchRequestResponse>(new MatchRequest { eventName = "none" }));

        await Search(peer, "jungle");
        // The search was accepted with enough gems; dropping one below the fee afterwards shows
        // that the balance is checked again at the start, which then reports done as false.
        SetGems(Table("jungle").enterFee - 1);
        Wait(10);
        Assert.False((await peer.Next<MatchResult>()).done);
        await AssertRefused(Search(peer, "jungle"));

        SetGems(1000);
        await Sit("jungle", peer);
        await AssertRefused(Search(peer, "classic"));

        void SetGems(long gems) => Server.Run(world => world.Players[peer.UserId].gem = gems);

        static async Task AssertRefused(Task<MatchRequestResponse> search) =>
            Assert.True(await search is { res: false, msg.Length: > 0 });
    }

    [Fact]
    public async Task The_fee_of_a_match_that_a_restart_cut_short_is_returned_once_and_the_client_is_told()
    {
        var peer = await Connect();
        await Sit("jungle", peer);
        // Clears what the match sent, so that the profile found later was pushed after the
        // restart.
        await peer.Drain();
        // The second pass proves that the fee is not returned again.
        for (var restart = 0; restart < 2; restart++)
        {
            await Restart();
            Assert.Equal(Catalog.startingMony, Record(peer).gem);
            await peer.Open(Server);
            var pushed = (await peer.Drain()).OfType<MyUserProfileResult>();
            Assert.Equal(Catalog.startingMony, Assert.Single(pushed).data!.gem);
        }
    }
}
