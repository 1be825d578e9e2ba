/*
 * Handles the players' requests about private rooms: listing, creating, answering, cancelling and
 * starting. Each handler checks what the caller may do and leaves the change to Open, Join, Leave
 * or Start, which also inform the members. Those that name a room look it up through Find, among
 * the caller's own rooms only.
 */
using System.Net;
using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfClientAnswerResponse;

namespace Dorvalo.LocalServer.Friends;

public sealed partial class PrivateRooms
{
    GetInvitesListResult List(MyClientUserData me, GetInvitesListRequst request) =>
        new() { rooms = Of(me.UserId).ConvertAll(room => room.State()) };

    PwfCreateMatchResponse Create(MyClientUserData me, PwfCreateMatchRequest request)
    {
        List<string> guests = [.. (request.invitedUsers ?? []).Distinct()];
        // The host takes a seat too, so with a maxUser of 4 there may be one to three guests.
        if (guests.Count == 0 || guests.Count >= Match.maxUser)
            throw Refusal.BadRequest();
        // Only the caller's list is consulted. A guest who has blocked the caller passes here and
        // is quietly dropped by Open.
        if (!guests.TrueForAll(guest => world.Friends.HasFriend(me.UserId, guest)))
            throw new Refusal(HttpStatusCode.Forbidden, "not-a-friend", "فقط دوستانتان را می‌توانید دعوت کنید");
        if (world.Rooms.Obstacle(me.UserId, Match) is { } obstacle)
            throw new Refusal(HttpStatusCode.Conflict, "cannot-play", obstacle);

        var room = Open(me.UserId, guests);
        return new(room.Id) { res = true, data = room.State() };
    }

    PwfClientAnswerResponse Answer(MyClientUserData me, PwfClientAnswer request)
    {
        // A room that does not exist for this player is one that the client takes off its list.
        var reply = new PwfClientAnswerResponse(request.matchingProccessId)
        {
            msg = JoinResponseType.NotExist,
            data = new() { id = request.matchingProccessId, exist = false },
        };
        if (Find(me, request) is not { } room)
            return reply;

        if (request.type == PwfClientAnswer.Type.accept)
        {
            // Join comes before State, so the reply shows the new seat. When the player cannot
            // play now, Join returns false and the invitation stays pending.
            reply.res = Join(room, me.UserId);
            reply.data = room.State();
        }
        else
        {
            // The data keeps exist = false, so the client drops the room. A host who answers this
            // way closes it.
            reply.res = true;
            Leave(room, me.UserId);
        }
        reply.msg = reply.res ? JoinResponseType.Success : JoinResponseType.unknownTryAgain;
        return reply;
    }

    // Cancelling a room that has gone succeeds: otherwise its host could not leave the lobby.
    BooleanRPCResult Cancel(MyClientUserData me, PwfCancelRequest request)
    {
        if (Find(me, request) is not { } room)
            return new() { res = true };
        if (room.HostId != me.UserId)
            return new() { msg = "فقط میزبان می‌تواند بازی را لغو کند" };

        // Leave drops the host before closing the room, so the close event reaches only the others
        // and this reply is the host's confirmation.
        Leave(room, me.UserId);
        return new() { res = true };
    }

    /// <summary>
    /// Start must be tested last because it acts: even when it returns false, it may have removed
    /// guests who can no longer play.
    /// </summary>
    BooleanRPCResult Begin(MyClientUserData me, PwfFinalizeRequest request) =>
        Find(me, request) is { } room && room.HostId == me.UserId && Start(room)
            ? new() { res = true }
            : new() { msg = "بازی را نمی‌توان شروع کرد" };

    /// <summary>
    /// Null for a room that has expired or closed, and for one the player has turned down or was
    /// never asked to, even if the id is right.
    /// </summary>
    PrivateRoom? Find(MyClientUserData me, PwfProccessMsg request) =>
        Of(me.UserId).Find(room => room.Id == request.matchingProccessId);
}
