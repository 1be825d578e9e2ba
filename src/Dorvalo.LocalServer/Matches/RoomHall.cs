using System.Net;
using Dorvalo.LocalServer.Players;
using Dorvalo.LocalServer.Sessions;

namespace Dorvalo.LocalServer.Matches;

/// <summary>The rooms: opens them, takes the fees, and hands each room message to its room.</summary>
public sealed class RoomHall
{
    /// <summary>An ended room stays for the players who are still looking at its result, or coming back to it.</summary>
    static readonly TimeSpan Afterlife = TimeSpan.FromMinutes(10);

    readonly World world;
    readonly Dictionary<string, Room> rooms = [];

    // The fees of the running matches, by room. Rooms do not outlive the server, so these are owed after a restart.
    readonly Dictionary<string, Stakes> stakes;

    internal RoomHall(World world)
    {
        this.world = world;
        stakes = world.State.Slice<Dictionary<string, Stakes>>("stakes");
        foreach (var (fee, payers) in stakes.Values)
            payers.ForEach(payer => world.Players[payer].gem += fee);
        stakes.Clear();

        world.Sessions.Received += Route;
        world.Requests.On<JoinToRoom>(Join);
        world.Loop.Ticked += () =>
        {
            foreach (var room in rooms.Values)
                room.Tick();
        };
    }

    public event Action<Room>? MatchStarted;

    public event Action<MatchOutcome>? MatchEnded;

    /// <summary>The running match in which the user still takes turns.</summary>
    public Room? PlayedBy(string userId) => rooms.Values.FirstOrDefault(room => room.IsPlayedBy(userId));

    /// <summary>Why the user cannot start the match now, or null. Bots play for free, and at any number of tables.</summary>
    public string? Obstacle(string userId, Match match) =>
        world.Bots.Contains(userId) ? null
        : PlayedBy(userId) is not null ? "بازی قبلی شما هنوز تمام نشده است"
        : world.Players[userId].gem < match.enterFee ? PlayerBook.TooFewGems
        : null;

    /// <summary>Takes the fees and starts a match. The players are sent to it after the current request's reply.</summary>
    /// <param name="userIds">Two to four, in seat order.</param>
    /// <exception cref="Refusal">One of the users has an <see cref="Obstacle"/>.</exception>
    public Room Open(Table table, IReadOnlyList<string> userIds)
    {
        if (userIds.Select(id => Obstacle(id, table.Match)).OfType<string>().FirstOrDefault() is { } obstacle)
            throw new Refusal(HttpStatusCode.Conflict, "cannot-play", obstacle);

        var room = new Room(world, table, userIds, Close);
        var people = userIds.Where(id => !world.Bots.Contains(id)).ToList();
        rooms[room.Id] = room;
        stakes[room.Id] = new(table.Match.enterFee, people);
        foreach (var userId in people)
        {
            world.Players.AddGems(world.Players[userId], -table.Match.enterFee);
            world.Loop.Post(() => room.Admit(userId));
        }
        MatchStarted?.Invoke(room);
        return room;
    }

    void Close(Room room, MatchOutcome outcome) =>
        world.Loop.Post(() =>
        {
            stakes.Remove(room.Id);
            world.Loop.After(Afterlife, () => rooms.Remove(room.Id));
            MatchEnded?.Invoke(outcome);
        });

    void Route(Session session, BaseMsg message)
    {
        if (((message as RoomMsg)?.roomId ?? (message as RoomCheckMsg)?.roomId) is not { } roomId)
            return;

        if (rooms.TryGetValue(roomId, out var room))
            room.Handle(session, message);
        else
            session.Send(new RoomNotFoundMsg { roomId = roomId });
    }

    JoinToRoomResult Join(MyClientUserData me, JoinToRoom request)
    {
        if (PlayedBy(me.UserId) is not { } room || room.Id != request.roomId)
            return new() { msg = "شما در این بازی نیستید" };

        world.Loop.Post(() => room.Admit(me.UserId));
        return new() { res = true };
    }

    sealed record Stakes(long Fee, List<string> Payers);
}
