namespace Dorvalo.LocalServer.Matches;

/// <summary>The players who wait for one match at a table.</summary>
sealed class Lobby(World world, Table table)
{
    static readonly TimeSpan BetweenBots = TimeSpan.FromMilliseconds(800);

    /// <summary>Lets the players see who they are up against.</summary>
    static readonly TimeSpan BeforeStart = TimeSpan.FromMilliseconds(1500);

    readonly string id = Guid.NewGuid().ToString("N");
    readonly string?[] seats = new string?[table.Match.maxUser];

    public Table Table => table;

    /// <summary>When the next bot sits down or, at a full table, the match starts.</summary>
    public DateTime NextStep { get; private set; }

    public bool IsFull => !seats.Contains(null);

    /// <summary>In seat order.</summary>
    public List<string> Users => [.. seats.OfType<string>()];

    public List<string> People => Users.FindAll(userId => !world.Bots.Contains(userId));

    /// <param name="botsFrom">When bots start to fill the seats that are still free.</param>
    public void Seat(string userId, DateTime botsFrom)
    {
        foreach (var other in Users)
        {
            world.Sessions.Push(other, new UserProfileResult { data = world.Players.Profile(userId) });
            world.Sessions.Push(userId, new UserProfileResult { data = world.Players.Profile(other) });
        }

        var waiting = Users;
        seats[Array.IndexOf(seats, null)] = userId;
        NextStep = IsFull ? world.Now + BeforeStart : botsFrom;
        foreach (var other in waiting)
            world.Sessions.Push(other, StateFor(other));
    }

    public void SeatBot() => Seat(world.Pick(world.Bots.Ids.Except(Users)), world.Now + BetweenBots);

    public void Unseat(string userId)
    {
        var seat = Array.IndexOf(seats, userId);
        seats[seat] = null;
        foreach (var other in Users)
            world.Sessions.Push(other, StateFor(other, vacated: seat));
    }

    public MatchRequestResponse StateFor(string userId, int? vacated = null)
    {
        var free = seats.Count(seated => seated is null);
        // The user's own seat comes first: the team screen places the others by it.
        var listed = Enumerable
            .Range(0, seats.Length)
            .Where(seat => seats[seat] is not null || seat == vacated)
            .OrderBy(seat => seats[seat] != userId);
        return new()
        {
            res = true,
            proccessId = id,
            matchId = table.Match.id ?? 0,
            match = table.Match,
            endStimate = free == 0 ? NextStep : NextStep + BetweenBots * (free - 1) + BeforeStart,
            users = [.. listed.Select(Entry)],
        };
    }

    MatchRequestResponse.JoinData Entry(int seat) =>
        new()
        {
            time = world.Now,
            role = seat,
            team = Room.TeamOf(table.Match, seat),
            userId = seats[seat],
        };
}
