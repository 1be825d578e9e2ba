/*
 * Shows a friend in one of four states and passes the player's actions on. Selecting only forwards
 * the user to PWFManager, and the row changes its look when SetStatus is called. Removal asks for
 * confirmation before it sends the request, and ListChange reports a failure.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Services.Friends;

namespace Dorvalo.Game.Menu.Friends;

/// <summary>A friend, who can be picked for an invitation or removed.</summary>
public sealed class FriendItem : ProfileRow
{
    public required FriendItemData friendItemData;

    static readonly Color dimColor = ColorSetter.CodeToColor("C8C8C8");
    static readonly Color avatarBColor = ColorSetter.CodeToColor("059674");
    static readonly Color avatarBColordim = ColorSetter.CodeToColor("9A9A9A");
    static readonly Color yellowTextCl = ColorSetter.CodeToColor("F3BC22");
    static readonly Color onlineColor = ColorSetter.CodeToColor("00ee78");
    static readonly Color offlineColor = ColorSetter.CodeToColor("6e6f82");

    /// <summary>
    /// The numbers are indexes into statusObjs, so they must keep the order in which
    /// FriendRows.Friend lists its looks.
    /// </summary>
    public enum FriendStatus
    {
        ReadyToInvite = 0,

        /// <summary>Selected.</summary>
        ReadyToRefuse = 1,
        ReadyToRemove = 2,
        UnInvitable = 3,
    }

    public void SetStatus(FriendStatus status)
    {
        var (parts, isSelected) = (friendItemData, status == FriendStatus.ReadyToRefuse);
        parts.friendStatus = status;
        // ReadyToRemove, for example, is 2: it activates statusObjs[2] and hides the rest.
        parts.statusObjs.ShowOnly((int)status);
        parts.inviteBtn.Interactable = status != FriendStatus.UnInvitable;
        (username.Color, parts.avatarBack.Color, parts.Frame.Color) = isSelected
            ? (Color.White, avatarBColor, Color.White)
            : (yellowTextCl, avatarBColordim, dimColor);
    }

    /// <summary>
    /// Invite and cancel buttons both lead here, so one call selects and the next can undo it.
    /// Without a manager nothing happens.
    /// </summary>
    public void SelectFriend() => PWFManager.Instance?.ToggleSelection(userData);

    public void RemoveFriend() =>
        Dialog.OpenDefaultYesNo(
            Localize.Get("Are you sure to remove this user?"),
            () => PwfApi.Instance.sendAddFreindRequest(UserId, false, ListChange.Then(AnalyticsHandler.RemoveFriend))
        );

    protected override void ShowProfile()
    {
        base.ShowProfile();
        // Only Ofline gives the grey dot; any other activity state counts as online.
        friendItemData.onlineStatus.Color =
            userData.activityState == UserDataEsencial.ActivityState.Ofline ? offlineColor : onlineColor;
    }

    public sealed class FriendItemData
    {
        public required Visual Frame;
        public required Visual avatarBack;

        /// <summary>By <see cref="FriendStatus"/>.</summary>
        public required Node[] statusObjs;
        public required Visual onlineStatus;
        public required Button inviteBtn;

        public FriendStatus friendStatus;
    }
}
