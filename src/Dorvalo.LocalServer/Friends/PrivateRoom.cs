using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfState.UserState;

namespace Dorvalo.LocalServer.Friends;

/// <summary>A host, the guests, and what each has answered.</summary>
public sealed class PrivateRoom(string hostId, IReadOnlyList<string> guests, DateTime opened)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(3);

    readonly List<string> joined = [hostId];
    readonly List<string> pending = [.. guests];

    public string Id { get; } = Guid.NewGuid().ToString("N");

    public string HostId => hostId;

    public DateTime Expiry => opened + Lifetime;

    /// <summary>In the order of their answers, which is that of their seats in the match.</summary>
    public IReadOnlyList<string> Joined => joined;

    /// <summary>Everyone who has not turned the room down.</summary>
    public List<string> Members => [.. joined, .. pending];

    internal void Join(string userId)
    {
        if (pending.Remove(userId))
            joined.Add(userId);
    }

    internal void Drop(string userId)
    {
        pending.Remove(userId);
        joined.Remove(userId);
    }

    internal PwfState State()
    {
        List<string> seats = [.. Members.Union(guests)];
        return new()
        {
            id = Id,
            ownerId = hostId,
            create_time = opened,
            finish_time = Expiry,
            usersState = guests
                .Prepend(hostId)
                .ToDictionary(id => id, id => new PwfState.UserState { role = seats.IndexOf(id), state = Answer(id) }),
        };
    }

    InvitationStatus Answer(string userId) =>
        joined.Contains(userId) ? InvitationStatus.Accept
        : pending.Contains(userId) ? InvitationStatus.Pending
        : InvitationStatus.Reject;
}
