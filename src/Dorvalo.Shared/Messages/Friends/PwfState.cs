/*
 * Describes a private room as the room messages carry it: its owner, its times and the answer of
 * each user.
 */
namespace Dorvalo.PWF.Messages;

/// <summary>A private room, in which a host plays with friends.</summary>
public class PwfState
{
    public string? id;
    public string? ownerId;
    public DateTime create_time;
    public DateTime finish_time;
    public bool exist = true;
    public string? roomName = "pwf-r1";

    /// <summary>By user id.</summary>
    public Dictionary<string, UserState>? usersState;

    public class UserState
    {
        public int role;
        public InvitationStatus state;

        public enum InvitationStatus
        {
            /// <summary>
            /// Being 0, this is the state of a new entry until an answer is set.
            /// </summary>
            Pending = 0,
            Accept = 1,
            Reject = 2,
        }
    }
}

public enum PwfMatchProccessState
{
    NotExist = 1,
    Pending = 2,
    Ended = 3,
}
