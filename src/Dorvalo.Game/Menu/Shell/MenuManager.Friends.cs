using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Lobby;
using Dorvalo.Game.Services.Friends;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    const float ExpiryInterval = 1;

    public required PWFManager pwfManager;
    public required FriendlyMatchMaking friendlyMM;

    /// <summary>The invitation badge of the main panel.</summary>
    public required Node notifPwf;

    /// <summary>The invitation badge of the friends panel's tab.</summary>
    public required Node notifTabInvite;

    static PwfApi.PwfProccessModel PrivateRooms => PwfApi.Instance.pwfProcess;

    /// <summary>Follows the invitations, and takes a player who has accepted one back to its lobby.</summary>
    void NotifOnOff()
    {
        PrivateRooms.onCountChange += ShowInvitationBadges;
        PwfApi.Instance.getInvitesListRequst2(
            (_, _, activepr) =>
            {
                if (activepr != null)
                    friendlyMM.Open(activepr);
            }
        );
        StartRoutine(ExpireRooms());
        ShowInvitationBadges(PrivateRooms, PrivateRooms.Count);
    }

    void ForgetInvitations() => PrivateRooms.onCountChange -= ShowInvitationBadges;

    void ShowInvitationBadges(ListModel<PwfProccess> rooms, int count) =>
        notifPwf.Active = notifTabInvite.Active = count > 0;

    static IEnumerable<Wait> ExpireRooms()
    {
        while (true)
        {
            yield return Wait.Seconds(ExpiryInterval);
            if (PrivateRooms.Count > 0)
                PrivateRooms.expiryCheck();
        }
    }
}
