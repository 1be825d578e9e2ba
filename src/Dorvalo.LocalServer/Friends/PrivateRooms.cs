using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfCloseServerEvent;

namespace Dorvalo.LocalServer.Friends;

/// <summary>The private rooms, from the invitation to the start of the match. They do not outlive the server.</summary>
public sealed partial class PrivateRooms
{
    readonly World world;
    readonly List<PrivateRoom> rooms = [];

    internal PrivateRooms(World world)
    {
        this.world = world;
        world.Requests.On<GetInvitesListRequst>(List);
        world.Requests.On<PwfCreateMatchRequest>(Create);
        world.Requests.On<PwfClientAnswer>(Answer);
        world.Requests.On<PwfCancelRequest>(Cancel);
        world.Requests.On<PwfFinalizeRequest>(Begin);
    }

    public event Action<PrivateRoom>? Opened;

    /// <summary>A guest has accepted.</summary>
    public event Action<PrivateRoom>? Joined;

    Match Match => world.Shelf.Catalog.pwfRoom!.match!;

    /// <summary>The open rooms that the user hosts, sits in or is invited to.</summary>
    public List<PrivateRoom> Of(string userId)
    {
        // Clients count down to the expiry themselves, so nobody is told of it.
        rooms.RemoveAll(room => room.Expiry <= world.Now);
        return rooms.FindAll(room => room.Members.Contains(userId));
    }

    /// <summary>A guest who has blocked the host never hears of the room, and seems to have turned it down.</summary>
    public PrivateRoom Open(string hostId, IReadOnlyList<string> guests)
    {
        var room = new PrivateRoom(hostId, guests, world.Now);
        foreach (var guest in guests.Where(guest => world.Friends.HasBlocked(guest, hostId)))
            room.Drop(guest);
        rooms.Add(room);
        LeaveOthers(room, hostId);
        Introduce(room);
        Announce(room);
        Opened?.Invoke(room);
        return room;
    }

    /// <returns>False when the room has closed, or the user is not asked there or cannot play now.</returns>
    public bool Join(PrivateRoom room, string userId)
    {
        if (!Of(userId).Contains(room) || !CanPlay(userId))
            return false;

        LeaveOthers(room, userId);
        room.Join(userId);
        Announce(room);
        Joined?.Invoke(room);
        return true;
    }

    /// <summary>A room closes when its host leaves.</summary>
    public void Leave(PrivateRoom room, string userId)
    {
        room.Drop(userId);
        if (userId == room.HostId)
            Close(room, CloseType.AdminCancel);
        else
            Announce(room);
    }

    /// <summary>Starts the match for those who have joined, and tells whether there were enough of them.</summary>
    public bool Start(PrivateRoom room)
    {
        if (!Of(room.HostId).Contains(room) || !CanPlay(room.HostId))
            return false;

        // Since accepting, a guest may have spent the fee or gone to another table.
        foreach (var guest in room.Joined.Where(guest => !CanPlay(guest)).ToList())
        {
            Leave(room, guest);
            TellClosed(guest, room, CloseType.AdminCancel);
        }
        if (room.Joined.Count < Match.minUser)
            return false;

        world.Rooms.Open(new(Match), room.Joined);
        Close(room, CloseType.GameStarted);
        return true;
    }

    bool CanPlay(string userId) => world.Rooms.Obstacle(userId, Match) is null;

    // A person sits in one lobby at a time; a bot in any number.
    void LeaveOthers(PrivateRoom kept, string userId)
    {
        if (world.Bots.Contains(userId))
            return;

        foreach (var room in Of(userId).Where(room => room != kept && room.Joined.Contains(userId)))
        {
            Leave(room, userId);
            TellClosed(userId, room, CloseType.AdminCancel);
        }
    }

    // Clients keep a profile for days, and would show an old name or face.
    void Introduce(PrivateRoom room)
    {
        foreach (var member in room.Members)
        foreach (var other in room.Members.Where(other => other != member))
            world.Sessions.Push(member, new UserProfileResult { data = world.Players.Profile(other) });
    }

    void Announce(PrivateRoom room) =>
        room.Members.ForEach(member => world.Sessions.Push(member, new PwfUpdateEvent(room.State())));

    void Close(PrivateRoom room, CloseType why)
    {
        rooms.Remove(room);
        room.Members.ForEach(member => TellClosed(member, room, why));
    }

    void TellClosed(string userId, PrivateRoom room, CloseType why) =>
        world.Sessions.Push(userId, new PwfCloseServerEvent(room.Id) { closeType = why });
}
