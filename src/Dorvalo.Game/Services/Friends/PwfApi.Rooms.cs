/*
 * Keeps the player's private rooms in step with the server and sends the requests that make,
 * answer, cancel and start them. States from replies and pushes all end in updateOrPush, which
 * matches by id, so a room keeps one object however its news arrives. Rooms leave the list through
 * a rejection, a closing push, a full listing that lacks them, or expiryCheck.
 */
using Dorvalo.MetaMessage;
using Dorvalo.PWF.Messages;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Services.Friends;

public sealed partial class PwfApi
{
    /// <summary>The rooms that the player made or is invited to.</summary>
    public readonly PwfProccessModel pwfProcess = new();

    public PwfProccessModel getProccessList() => pwfProcess;

    public void getInvitesListRequst(Action<RPCError?, GetInvitesListResult?> onResult) =>
        Rpc.Send(new GetInvitesListRequst(), onResult);

    /// <summary>Brings the room list in line with the server's, and also reports the room that the player has joined.</summary>
    public void getInvitesListRequst2(Action<RPCError?, GetInvitesListResult?, PwfProccess?> onResult) =>
        getInvitesListRequst(
            (error, reply) => onResult(error, reply, error == null ? Merge(reply?.rooms ?? []) : null)
        );

    /// <summary>Shows an error itself; the callback runs only with a room.</summary>
    public void sendPwfCreateMatchRequest(List<string> invitedUsers, Action<RPCError?, PwfProccess> onResult) =>
        Rpc.Send<PwfCreateMatchResponse>(
            new PwfCreateMatchRequest { invitedUsers = invitedUsers },
            (error, reply) =>
            {
                // If a push has already brought the new room, updateOrPush hands back that same
                // object instead of adding a second.
                if (error != null)
                    Dialog.OpenDefault(error.message);
                else if (reply?.data != null)
                    onResult(null, pwfProcess.updateOrPush(reply.data));
            }
        );

    public void sendPwfClientInviteClientAnswer(
        string matchingProccessId,
        PwfClientAnswer.Type answer,
        Action<RPCError?, PwfClientAnswerResponse?> onResult
    )
    {
        // A rejected room leaves the list at once, without waiting for the server's answer.
        if (answer == PwfClientAnswer.Type.reject)
            pwfProcess.removeWithKey(matchingProccessId);

        Rpc.Send(
            new PwfClientAnswer { matchingProccessId = matchingProccessId, type = answer },
            onResult,
            first: reply =>
            {
                // The server may answer that the room is gone. After a rejection it is already off
                // the list, and removeWithKey then does nothing.
                if (reply.data is { exist: false })
                    pwfProcess.removeWithKey(reply.data.id);
            }
        );
    }

    public void sendPwfCreateCancelRequest(string matchingProccessId, Action<RPCError?, BooleanRPCResult?> onResult) =>
        Rpc.Send(new PwfCancelRequest { matchingProccessId = matchingProccessId }, onResult);

    /// <summary>Starts the room's match, which then arrives through match-finding.</summary>
    public void sendPwfCreateFinalizeRequest(
        string matchingProccessId,
        Action<RPCError?, BooleanRPCResult?> onResult
    ) => Rpc.Send(new PwfFinalizeRequest { matchingProccessId = matchingProccessId }, onResult);

    void Apply(PwfState? state)
    {
        if (state != null)
            pwfProcess.updateOrPush(state);
    }

    void Close(PwfCloseServerEvent push)
    {
        // A push for a room that is not listed is ignored. The text is set before the removal, so
        // that whoever is told of the removal can already read why; a started game gives no text.
        if (pwfProcess.get(push.matchingProccessId) is not { } room)
            return;

        room.removeText = push.closeType switch
        {
            PwfCloseServerEvent.CloseType.GameStarted => null,
            PwfCloseServerEvent.CloseType.AdminCancel => Localize.Get("friendly match is closed by admin"),
            _ => room.removeText,
        };
        pwfProcess.remove(room);
    }

    /// <summary>
    /// With A and B held and B and C listed, B is updated, C added and A removed. The result is the
    /// last room whose invitation the player has accepted, or null.
    /// </summary>
    PwfProccess? Merge(List<PwfState> listed)
    {
        listed.ForEach(Apply);
        // FindAll returns a new list, so removing from data does not disturb the loop that runs
        // over it.
        pwfProcess.data.FindAll(room => !listed.Exists(state => state?.id == room.id)).ForEach(pwfProcess.remove);

        // Only now: a room that the server no longer has would open a lobby that nothing ever closes.
        var me = UserDataManager.getMyUserData()?.id ?? "";
        return pwfProcess.data.FindLast(room =>
            room.usersState.GetValueOrDefault(me)?.state == PwfState.UserState.InvitationStatus.Accept
        );
    }

    public sealed class PwfProccessModel : ListModel<PwfProccess>
    {
        public bool ContainsKey(string? id) => get(id) != null;

        public PwfProccess? get(string? id) => data.Find(room => room.id == id);

        /// <summary>A new room is filled before it is added, so listeners see it whole.</summary>
        public PwfProccess updateOrPush(PwfState state)
        {
            // A known room is updated in place, so references to it held elsewhere stay valid.
            var known = get(state.id);
            var room = known ?? new PwfProccess();
            room.setState(state);
            if (known == null)
                add(room);
            return room;
        }

        public void removeWithKey(string? id)
        {
            if (get(id) is { } room)
                remove(room);
        }

        public void expiryCheck() => data.FindAll(room => !room.isAvailable()).ForEach(remove);
    }
}
