/*
 * Shows the invitations received as rows that follow the shared process list, under a heading that
 * tells whether there are any. ListInvitations binds the rows once, and RefreshInvitations asks
 * the server again when the tab is opened. Its callback handles just an error or a match already
 * joined; the rows change when the list itself does.
 */
using Dorvalo.Game.Menu.Lobby;
using Dorvalo.Game.Services.Friends;

namespace Dorvalo.Game.Menu.Friends;

using DorvaloAPI;

public sealed partial class PWFManager
{
    public required FriendlyMatchMaking friendlyMatchMaking;
    public required Func<InviteItem> inviteTemplate;
    public required Node invitesContainer;
    public required Node noInvitations;
    public required TextWidget inviteInfoTxt;

    static readonly TimeSpan maxHostProfileAge = TimeSpan.FromDays(2);

    RowList<PwfProccess, InviteItem>? pitemsViews;

    static PwfApi.PwfProccessModel proccessList => PwfApi.Instance.pwfProcess;

    void ListInvitations()
    {
        pitemsViews = new(proccessList, invitesContainer, InvitationRow);
        pitemsViews.Changed += ShowHeading;
        // The first rows are made in the constructor, before the handler is attached, so the
        // heading needs this first call.
        ShowHeading();
    }

    InviteItem InvitationRow(PwfProccess room)
    {
        var row = inviteTemplate();
        row.Init(DorvaloAPI.Instance.getUserProfile2(room.ownerId ?? "", maxHostProfileAge), room, friendlyMatchMaking);
        return row;
    }

    void ShowHeading()
    {
        noInvitations.Active = proccessList.Count == 0;
        inviteInfoTxt.Text = noInvitations.Active
            ? "هیچ بازیکنی شما را به بازی دوستانه دعوت نکرده است"
            : "بازیکنان زیر شما را به بازی دوستانه دعوت کرده اند";
    }

    void RefreshInvitations() =>
        PwfApi.Instance.getInvitesListRequst2(
            (error, _, joined) =>
            {
                // An error wins: a joined match is opened only when none is reported.
                if (error != null)
                    Dialog.OpenDefault(error.message);
                else if (joined != null)
                    friendlyMatchMaking.Open(joined);
            }
        );
}
