/*
 * Carries the talk between client and server about private rooms: listing and creating them,
 * answering an invitation, cancelling, and starting the match. Apart from the list and the create
 * request, the messages derive from one base that holds the room's id, by which a receiver can
 * tell which room is meant. Replies and the update push can also bring the room's whole state.
 */
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.PWF.Messages;

/// <summary>Asks for the private rooms that the player is in or is invited to.</summary>
public class GetInvitesListRequst : RPCMsg;

public class GetInvitesListResult : RPCMsg
{
    public List<PwfState>? rooms;
}

public class PwfCreateMatchRequest : RPCMsg
{
    public List<string>? invitedUsers;
}

/// <summary>A message about one private room.</summary>
public class PwfProccessMsg(string? roomId) : RPCMsg
{
    public string? matchingProccessId = roomId;

    /// <summary>
    /// Allows a message to be created empty and its room id to be filled in afterwards; the derived
    /// messages repeat this constructor because constructors are not inherited.
    /// </summary>
    public PwfProccessMsg()
        : this(roomId: null) { }
}

public class PwfCreateMatchResponse(string? roomId) : PwfProccessMsg(roomId)
{
    public bool res;
    public PwfState? data;

    public PwfCreateMatchResponse()
        : this(roomId: null) { }
}

/// <summary>Push: the room's new state.</summary>
public class PwfUpdateEvent(string? roomId) : PwfProccessMsg(roomId)
{
    public PwfState? data;

    public PwfUpdateEvent()
        : this(roomId: null) { }

    /// <summary>
    /// Takes the id from the state itself, so that the two agree. The state must not be null, and
    /// it is kept by reference, not copied.
    /// </summary>
    public PwfUpdateEvent(PwfState state)
        : this(state.id) => data = state;
}

/// <summary>Push: the room was closed.</summary>
public class PwfCloseServerEvent(string? roomId) : PwfProccessMsg(roomId)
{
    public CloseType closeType;

    public PwfCloseServerEvent()
        : this(roomId: null) { }

    public enum CloseType
    {
        GameStarted = 1,
        AdminCancel = 2,
    }
}

/// <summary>Answers an invitation.</summary>
public class PwfClientAnswer(string? roomId) : PwfProccessMsg(roomId)
{
    /// <summary>
    /// Has to be set by the sender: the default is 0, which is neither accept nor reject.
    /// </summary>
    public Type type;

    public PwfClientAnswer()
        : this(roomId: null) { }

    public enum Type
    {
        accept = 1,
        reject = 2,
    }
}

/// <summary>Also pushed when another guest answers.</summary>
public class PwfClientAnswerResponse(string? roomId) : PwfProccessMsg(roomId)
{
    public bool res;
    /// <summary>
    /// Gives the outcome in more detail than res; left unset it is 0, which has no name in the
    /// enum.
    /// </summary>
    public JoinResponseType msg;
    public PwfState? data;

    public PwfClientAnswerResponse()
        : this(roomId: null) { }

    public enum JoinResponseType
    {
        NotExist = 1,
        Success = 2,
        unknownTryAgain = 3,
    }
}

/// <summary>The host cancels the room.</summary>
public class PwfCancelRequest(string? roomId) : PwfProccessMsg(roomId)
{
    public PwfCancelRequest()
        : this(roomId: null) { }
}

/// <summary>The host starts the room's match.</summary>
public class PwfFinalizeRequest(string? roomId) : PwfProccessMsg(roomId)
{
    public PwfFinalizeRequest()
        : this(roomId: null) { }
}

public class PwfFinalizeResponse(string? roomId) : PwfProccessMsg(roomId)
{
    /// <summary>
    /// The only outcome field of this reply, which has no res flag as the other two responses do.
    /// </summary>
    public FinalizeType finalizeType;
    public PwfState? data;

    public PwfFinalizeResponse()
        : this(roomId: null) { }

    public enum FinalizeType
    {
        Success = 1,
        NotExist = 2,
        PendingToMorePlayer = 3,
        UnknownTryAgain = 4,
    }
}
