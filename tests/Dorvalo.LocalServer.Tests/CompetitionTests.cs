/*
 * Plays event matches between two connected players and checks what the server then says of them
 * in the leader boards, the league and the inbox. Events lists the events, IsRunning picks the
 * current one, Beat plays a match that the loser abandons, and Board reads a table as the given
 * peer sees it. Both tests restart the server between the matches and the checks, so what they
 * read has outlived the process. Peers have to connect again after a restart, with the same login.
 */
using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.LocalServer.Tests;

public class CompetitionTests : MatchTest
{
    [Fact]
    public async Task An_event_match_moves_every_table_and_the_tables_outlast_a_restart()
    {
        var (winner, loser) = (await Connect(), await Connect());
        var running = Assert.Single(await Events(winner), IsRunning);
        Assert.Null((await Board(winner, BoardType.Event, running.id)).yourRank);
        var before = await winner.Ask<LeagueEventResponse>(new LeagueEventRequest());

        await Beat(winner, loser, running);
        await Restart();
        (winner, loser) = (await Connect(winner.Login), await Connect(loser.Login));

        foreach (var type in Enum.GetValues<BoardType>().Where(type => type != BoardType.League))
        {
            var table = await Board(winner, type, running.id);
            // The player may stand in both lists, so First takes whichever row comes first rather
            // than demanding a single one.
            var own = table.bests!.Concat(table.nears!).First(row => row.userId == winner.UserId);
            Assert.Equal((table.yourRank, 1L), (own.rank, own.win));
            // OrderByDescending is stable, so this demands falling wins and leaves the order of
            // ties free.
            Assert.Equal(table.bests!.OrderByDescending(row => row.win), table.bests);
            Assert.Null((await Board(loser, type, running.id)).yourRank);
        }
        var after = await winner.Ask<LeagueEventResponse>(new LeagueEventRequest());
        // One win takes the league score from 0 to exactly leagueWinerStar.
        Assert.Equal((0, after.leagueWinerStar), (before.score, after.score));
        Assert.True(after.rank < before.rank);
    }

    [Fact]
    public async Task A_finished_event_pays_its_prizes_once_keeps_its_table_and_makes_way_for_the_next()
    {
        var (winner, loser) = (await Connect(), await Connect());
        var events = await Events(winner);
        var first = events.Single(IsRunning);
        // The loser enters each match of the loop, and Beat asserts that it is let in, so its gems
        // must not run out.
        Server.Run(world => world.Players[loser.UserId].gem = 10_000);
        // The rank is read anew before each match; after 20 matches without reaching the top the
        // test fails instead of looping on.
        for (var match = 0; (await Board(winner, BoardType.Event, first.id)).yourRank != 1; match++)
        {
            Assert.True(match < 20, "The winner does not reach the top.");
            await Beat(winner, loser, first);
        }

        // Reaching finishDate is enough, since IsRunning excludes that instant. The claims are
        // read after a restart and one more second, so a prize paid twice would show up as a
        // second claim.
        Time.Advance(first.finishDate - Time.GetUtcNow().UtcDateTime);
        await Restart();
        Wait(1);
        winner = await Connect(winner.Login);

        var claims = Server.Run(world => world.Inboxes.Of(winner.UserId).claims.ToList());
        Assert.Equal(first.prizes![0], Assert.Single(claims, claim => claim.title!.Contains(first.title!)).gem);
        Assert.Equal(1, (await Board(winner, BoardType.Event, first.id)).yourRank);
        Assert.Null((await Board(winner, BoardType.Daily)).yourRank);
        Assert.False((await winner.Ask<MatchRequestResponse>(new MatchRequest { eventName = first.id })).res);

        var next = events.First(game => game.startDate > first.finishDate);
        Time.Advance(next.startDate - Time.GetUtcNow().UtcDateTime);
        winner = await Connect(winner.Login);
        Assert.True((await winner.Ask<MatchRequestResponse>(new MatchRequest { eventName = next.id })).res);
        Assert.Equal(PropertyType.Token, (await Board(winner, BoardType.Event, next.id)).headerData!.propertyType);
        // An event table cannot be asked for without naming the event. Ask asserts the type of the
        // reply, so this line is itself the check.
        await winner.Ask<RPCError>(new LeaderBoardRequest { data = new() { type = BoardType.Event } });
    }

    static async Task<List<EventGame>> Events(Peer peer) =>
        (await peer.Ask<EventRoomResult>(new EventRoomRequest())).events!;

    static async Task<LeaderBoardData> Board(Peer peer, BoardType type, string? eventId = null)
    {
        var request = new LeaderBoardRequest
        {
            data = new() { type = type, parametr = eventId },
        };
        return (await peer.Ask<LeaderBoardResult>(request)).data!;
    }

    bool IsRunning(EventGame game) => game.startDate <= Time.GetUtcNow() && game.finishDate > Time.GetUtcNow();

    /// <summary>Seats the two at the event's table, which the loser then leaves.</summary>
    async Task Beat(Peer winner, Peer loser, EventGame game)
    {
        foreach (var peer in (Peer[])[winner, loser])
            Assert.True((await peer.Ask<MatchRequestResponse>(new MatchRequest { eventName = game.id })).res);
        Wait(2);
        // Earlier calls have taken the loser's earlier starts, so the oldest one left belongs to
        // this match. The winner's starts stay unread.
        var start = await loser.Next<MatchResult>();
        await new Contestant(loser, start).Send(new GameMessage.GameLeaveRequest());
        Wait(1);
    }
}
