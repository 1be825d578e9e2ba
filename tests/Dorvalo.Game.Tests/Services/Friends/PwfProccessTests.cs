/*
 * Checks how PwfProccess takes in room states: setState starts both counts from zero, goes through
 * the users of the new state and raises usreStateChange for each, while usersState keeps entries
 * from earlier states.
 */
using Dorvalo.Game.Services.Friends;
using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfState.UserState;

namespace Dorvalo.Game.Tests.Services.Friends;

public class PwfProccessTests
{
    [Fact]
    public void EachStateIsCountedAfreshAndUsersThatItLeavesOutKeepTheirLastWord()
    {
        var room = new PwfProccess();
        List<string> told = [];
        room.usreStateChange += (changed, userId, user) =>
            told.Add($"{userId} {user.state} {changed.joinedUsers}/{changed.joinedOrWatingUsers}");

        room.setState(
            State(
                ("host", InvitationStatus.Accept),
                ("ava", InvitationStatus.Accept),
                ("ben", InvitationStatus.Pending),
                ("cy", InvitationStatus.Reject)
            )
        );
        // The counts are running ones, read while the users are gone through: ben, pending, raises
        // only the second, and cy, who rejected, neither.
        Assert.Equal(["host Accept 1/1", "ava Accept 2/2", "ben Pending 2/3", "cy Reject 2/3"], told);

        told.Clear();
        room.setState(State(("ava", InvitationStatus.Reject)));
        Assert.Equal(["ava Reject 0/0"], told);
        // The host's kept entry still says Accept but is not counted, since the last state did not
        // name him.
        Assert.Equal((0, 0), (room.joinedUsers, room.joinedOrWatingUsers));
        Assert.Equal(
            ["host Accept", "ava Reject", "ben Pending", "cy Reject"],
            room.usersState.Select(entry => $"{entry.Key} {entry.Value.state}")
        );
    }

    static PwfState State(params (string userId, InvitationStatus status)[] users) =>
        new()
        {
            id = "room",
            ownerId = "host",
            usersState = users.ToDictionary(
                user => user.userId,
                user => new PwfState.UserState { state = user.status }
            ),
        };
}
