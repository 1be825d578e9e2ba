namespace Dorvalo.LocalServer.Tests;

/// <summary>A server test that plays matches.</summary>
public abstract class MatchTest : ServerTest
{
    protected Match Table(string name) => Catalog.rooms.Single(room => room.match!.name == name).match!;

    protected Task<MatchRequestResponse> Search(Peer peer, string table) =>
        peer.Ask<MatchRequestResponse>(new MatchRequest { matchId = Table(table).id!.Value });

    protected void Wait(double seconds)
    {
        const double Step = 0.25;
        for (var passed = 0.0; passed < seconds; passed += Step)
            Time.Advance(TimeSpan.FromSeconds(Step));
    }

    /// <summary>Seats the peers at one table, in this order, and waits for the match to start.</summary>
    protected async Task<List<Contestant>> Sit(string table, params Peer[] peers)
    {
        foreach (var peer in peers)
            Assert.True((await Search(peer, table)).res);
        for (var step = 0; Server.Run(world => world.Rooms.PlayedBy(peers[0].UserId)) is null; step++)
        {
            Assert.True(step < 200, "The match does not start.");
            Wait(0.25);
        }

        List<Contestant> seated = [];
        foreach (var peer in peers)
            seated.Add(new(peer, await peer.Next<MatchResult>()));
        return seated;
    }

    /// <summary>Plays every turn of these seats until the match ends.</summary>
    protected async Task PlayOut(params IReadOnlyList<Contestant> players)
    {
        for (var round = 0; players.Any(player => player.End is null); round++)
        {
            Assert.True(round < 2000, "The match does not end.");
            foreach (var player in players)
                await player.Play();
            Wait(8);
        }
    }
}
