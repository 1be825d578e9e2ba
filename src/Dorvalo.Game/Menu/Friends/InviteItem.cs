/*
 * Shows an invitation with the time it has left and sends the player's answer. Init supplies the
 * host, the room and the lobby, on which the answers depend. Accept and Reject let WasTaken judge
 * the reply and report an error, and go on only if the server agreed; accepting then opens the
 * room in the lobby. CountDown runs from each enabling and ends with an expiry check on the shared
 * process list.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Lobby;
using Dorvalo.Game.Services.Friends;
using Dorvalo.PWF.Messages;
using static Dorvalo.PWF.Messages.PwfClientAnswerResponse;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>An invitation to a private room, under its host's name.</summary>
public sealed class InviteItem : ProfileRow
{
    const string TryAgain = "دوباره تلاش کنید";
    const float ExpiryDelay = 6;

    public required Button accBtn;
    public required TextWidget timerTxt;
    public required Node blockField;

    /// <summary>
    /// Never null, so CountDown can read it even if the row is enabled before Init.
    /// </summary>
    PwfProccess inviteData = new();
    FriendlyMatchMaking? friendlyMatchMaking;

    public void Init(UserDataEsencial ud, PwfProccess room, FriendlyMatchMaking lobby)
    {
        Init(ud);
        (inviteData, friendlyMatchMaking) = (room, lobby);
        blockField.Active = room.blockable;
    }

    public void Accept()
    {
        if (!PWFManager.checkEntryFee())
            return;

        // Locked until the reply arrives, so a second press cannot send the answer twice. The
        // callback unlocks it first, whatever the result.
        accBtn.Interactable = false;
        Answer(
            PwfClientAnswer.Type.accept,
            (error, reply) =>
            {
                accBtn.Interactable = true;
                // Has its own dialog here. WasTaken then returns false without opening a second
                // one, as it speaks up only for errors and unknownTryAgain.
                if (reply is { res: false, msg: JoinResponseType.NotExist })
                    Dialog.OpenDefault("درخواست وجود ندارد");
                if (!WasTaken(error, reply))
                    return;

                AnalyticsHandler.InviteFriendlyMatch(true);
                friendlyMatchMaking?.Open(inviteData);
            }
        );
    }

    public void Reject() =>
        Dialog.OpenDefaultYesNo(
            Localize.Get("Do you want to reject invitation request?"),
            () =>
                Answer(
                    PwfClientAnswer.Type.reject,
                    (error, reply) =>
                    {
                        if (!WasTaken(error, reply))
                            return;

                        AnalyticsHandler.InviteFriendlyMatch(false);
                        // Removed only after the server has taken the rejection, so a failed one
                        // leaves the invitation in place.
                        PwfApi.Instance.pwfProcess.removeWithKey(inviteData.id);
                    }
                )
        );

    public void BlockUser()
    {
        // The reply to the rejection is ignored, and the block request goes out without waiting
        // for it.
        Answer(PwfClientAnswer.Type.reject, (_, _) => { });
        PwfApi.Instance.sendBlockRequest(UserId, true, ListChange.Then(AnalyticsHandler.BlockUser));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(CountDown());
    }

    /// <summary>
    /// True only without an error and with a positive reply. A missing reply or another refusal
    /// gives false with no dialog.
    /// </summary>
    static bool WasTaken(RPCError? error, PwfClientAnswerResponse? reply)
    {
        if (error != null)
            Dialog.OpenDefault(error.message);
        else if (reply is { res: false, msg: JoinResponseType.unknownTryAgain })
            Dialog.OpenDefault(TryAgain);
        return error == null && reply is { res: true };
    }

    void Answer(PwfClientAnswer.Type answer, Action<RPCError?, PwfClientAnswerResponse?> onResult) =>
        PwfApi.Instance.sendPwfClientInviteClientAnswer(inviteData.id, answer, onResult);

    IEnumerable<Wait> CountDown()
    {
        while (inviteData.isAvailable())
        {
            // With 12.34 seconds left the text is 00:12 and the wait 0.35 seconds, so the next
            // pass reads about 11.99 and shows 00:11.
            var left = inviteData.finishTime - MainApi.CurrentUtc;
            timerTxt.Text = left.ToString(@"mm\:ss");

            // Wakes just after the next whole second.
            yield return Wait.Seconds(left.Milliseconds / 1000f + 0.01f);
        }

        yield return Wait.Seconds(ExpiryDelay);
        PwfApi.Instance.pwfProcess.expiryCheck();
    }
}
