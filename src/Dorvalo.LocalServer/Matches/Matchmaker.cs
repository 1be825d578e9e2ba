namespace Dorvalo.LocalServer.Matches;

/// <summary>Seats people who ask for the same table together, and lets bots fill the seats that stay free.</summary>
public sealed class Matchmaker
{
    public static readonly TimeSpan WaitAlone = TimeSpan.FromSeconds(3);

    /// <summary>While someone else is online and free to join. It may be one person with two windows.</summary>
    public static readonly TimeSpan WaitForCompany = TimeSpan.FromSeconds(12);

    readonly World world;
    readonly List<Lobby> lobbies = [];

    internal Matchmaker(World world)
    {
        this.world = world;
        world.Requests.On<MatchRequest>(Search);
        world.Requests.On<MatchCancel>((me, _) => new MatchCancelResult { res = Cancel(me.UserId) });
        world.Requests.On<ImReadyToMatch>(Resume);
        world.Loop.Ticked += () =>
        {
            foreach (var lobby in lobbies.Where(lobby => lobby.NextStep <= world.Now))
                world.Loop.Post(() => Advance(lobby));
        };
    }

    /// <summary>Gives the room of the event that a request names, or null when no such event is running.</summary>
    public Func<string, Catalog.RoomData?> FindEventRoom { get; set; } = _ => null;

    /// <summary>Ends the user's search, and tells whether there was one.</summary>
    public bool Cancel(string userId)
    {
        if (LobbyOf(userId) is not { } lobby)
            return false;

        lobby.Unseat(userId);
        if (lobby.People.Count == 0)
            lobbies.Remove(lobby);
        return true;
    }

    MatchRequestResponse Search(MyClientUserData me, MatchRequest request)
    {
        var room = request.eventName is { } eventId
            ? FindEventRoom(eventId)
            : world.Shelf.Catalog.rooms.Find(room => room.match?.id == request.matchId);
        if (room is not { availabe: true, match: { } match })
            return new() { msg = "این میز در دسترس نیست" };
        if (me.win + me.lose < room.minExp)
            return new() { msg = "برای ورود به این میز باید بیشتر بازی کنید" };
        if (world.Rooms.Obstacle(me.UserId, match) is { } obstacle)
            return new() { msg = obstacle };

        Cancel(me.UserId);
        var table = new Table(match, request.eventName);
        var lobby = lobbies.Find(lobby => lobby.Table == table && !lobby.IsFull);
        if (lobby is null)
            lobbies.Add(lobby = new(world, table));
        var company = world.Players.All.Any(other => other != me && IsIdle(other.UserId));
        lobby.Seat(me.UserId, botsFrom: world.Now + (company ? WaitForCompany : WaitAlone));
        return lobby.StateFor(me.UserId);
    }

    // A true result stands for a search. A match that is under way is pushed after a false one.
    MatchRequestResponse Resume(MyClientUserData me, ImReadyToMatch request)
    {
        if (world.Rooms.PlayedBy(me.UserId) is { } room)
            world.Loop.Post(() => room.Admit(me.UserId));
        return LobbyOf(me.UserId)?.StateFor(me.UserId) ?? new();
    }

    void Advance(Lobby lobby)
    {
        // While waiting, a player may have spent the fee or been taken to a private match.
        foreach (
            var userId in lobby.People.Where(userId => world.Rooms.Obstacle(userId, lobby.Table.Match) is not null)
        )
        {
            Cancel(userId);
            world.Sessions.Push(userId, new MatchResult { done = false });
        }
        if (!lobbies.Contains(lobby))
            return;

        if (lobby.IsFull)
        {
            lobbies.Remove(lobby);
            world.Rooms.Open(lobby.Table, lobby.Users);
        }
        else
        {
            lobby.SeatBot();
        }
    }

    bool IsIdle(string userId) =>
        world.Sessions.IsConnected(userId) && LobbyOf(userId) is null && world.Rooms.PlayedBy(userId) is null;

    Lobby? LobbyOf(string userId) => lobbies.Find(lobby => lobby.Users.Contains(userId));
}
