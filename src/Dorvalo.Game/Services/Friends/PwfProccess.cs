using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfState.UserState;

namespace Dorvalo.Game.Services.Friends;

/// <summary>A private room as the client knows it: a match that its owner has invited friends to.</summary>
public sealed class PwfProccess
{
    public readonly Dictionary<string, PwfState.UserState> usersState = [];

    public string id = "";
    public string? ownerId;
    public bool blockable = true;

    /// <summary>UTC.</summary>
    public DateTime finishTime;
    public int joinedUsers;
    public int joinedOrWatingUsers;

    /// <summary>What the lobby says when the room closes.</summary>
    public string? removeText;

    public delegate void UserStateChange(PwfProccess room, string userId, PwfState.UserState state);

    /// <summary>Raised for every user of every state applied, changed or not; the last call sees the final counts.</summary>
    public event UserStateChange? usreStateChange;

    public bool isAvailable() => finishTime > MainApi.CurrentUtc;

    public void setState(PwfState state)
    {
        (id, ownerId, finishTime) = (state.id ?? "", state.ownerId, state.finish_time);
        (joinedUsers, joinedOrWatingUsers) = (0, 0);
        foreach (var (userId, user) in state.usersState ?? [])
        {
            usersState[userId] = user;
            if (user.state == InvitationStatus.Accept)
                joinedUsers++;
            if (user.state is InvitationStatus.Accept or InvitationStatus.Pending)
                joinedOrWatingUsers++;
            usreStateChange?.Invoke(this, userId, user);
        }
    }
}
