/*
 * Lets the player pick friends from a list of rows and opens a private match with them.
 * ListFriends binds the rows to the friends list; after that a change of selection, mode, cooldown
 * or list ends in ShowSelection, which works out the row statuses and the invite widgets afresh
 * from selectedFriends, editToggle and isInviting. The same rows serve inviting and removing, and
 * SwitchMode moves between the two. WatchActivity runs beside this as a routine and polls for who
 * is online.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Services.Friends;
using Dorvalo.Shared.Collections;
using static Dorvalo.Game.Menu.Friends.FriendItem;

namespace Dorvalo.Game.Menu.Friends;

public sealed partial class PWFManager
{
    public const float normalEditWidth = 85;
    public const float largeEditWidth = 200;

    /// <summary>
    /// With the player that makes four, the largest number infoMatch can announce.
    /// </summary>
    const int MostGuests = 3;
    const float InviteCooldown = 1;
    const float EditSeconds = 0.5f;
    const float ActivityInterval = 10;

    /// <summary>In the order chosen.</summary>
    public readonly List<UserDataEsencial> selectedFriends = [];

    public required Func<FriendItem> friendTemplate;
    public required Node friendsContainer;
    public required Node noFriends;
    public required Button inviteBtn;
    public required GrayoutEffect inviteGrayout;
    public required Node tipTxt;
    public required Node entryHolder;
    public required TextWidget infoMatch;
    public required Node bottomInv;
    public required Node bottomBlock;
    public required Node editBtn;
    public required Node editIconOn;
    public required Node editIconOff;
    public required Node returnTxt;

    RowList<UserDataEsencial, FriendItem>? views;

    // True while the rows offer removal, which is when the edit button leads back to inviting.
    bool editToggle;
    bool isInviting;

    static ListModel<UserDataEsencial> friendsModel => FriendsManager.getFreinds(Me);

    public void EditToggle() => SwitchMode(toInvite: editToggle);

    public void ToggleSelection(UserDataEsencial friend)
    {
        // Remove returns true for a friend already chosen, so a second tap only deselects. With
        // three chosen, tapping a fourth changes nothing.
        if (!selectedFriends.Remove(friend) && selectedFriends.Count < MostGuests)
            selectedFriends.Add(friend);
        ShowSelection();
    }

    public void sendInvitation()
    {
        if (!checkEntryFee())
            return;

        // The cooldown runs from the sending and not from the answer, so repeated taps within the
        // second send no further request.
        StartRoutine(
            Utils.DoAfterTime(InviteCooldown, onEnd: () => SetInviting(false), onStart: () => SetInviting(true))
        );
        PwfApi.Instance.sendPwfCreateMatchRequest(
            selectedFriends.ConvertAll(friend => friend.id ?? ""),
            (_, room) => friendlyMatchMaking.Open(room)
        );
    }

    void ListFriends()
    {
        views = new(friendsModel, friendsContainer, friend => Row(friendTemplate, friend));
        // The constructor has made its first rows before this handler is attached. They get their
        // status from the SwitchMode call in OnEnable.
        views.Changed += () =>
        {
            // Someone no longer in the list would otherwise still take one of the three places and
            // be sent in the request.
            selectedFriends.RemoveAll(friend => !friendsModel.data.Contains(friend));
            ShowSelection();
        };
    }

    void SetInviting(bool value)
    {
        isInviting = value;
        ShowSelection();
    }

    void SwitchMode(bool toInvite)
    {
        editToggle = !toInvite;
        bottomInv.Active = editIconOff.Active = toInvite;
        bottomBlock.Active = editIconOn.Active = !toInvite;
        ShowSelection();

        // Starting from the present width lets a switch in mid-animation carry on without a jump.
        var (from, to) = (editBtn.Width, toInvite ? normalEditWidth : largeEditWidth);
        returnTxt.Active = false;
        editBtn.StopTweens();
        editBtn
            .Animate(EditSeconds, t => editBtn.Width = float.Lerp(from, to, t))
            .Then(() => returnTxt.Active = !toInvite);
    }

    void ShowSelection()
    {
        foreach (var row in views?.Rows ?? [])
            row.SetStatus(StatusOf(row.userData));
        noFriends.Active = friendsModel.Count == 0;

        var hasGuests = selectedFriends.Count > 0;
        inviteBtn.Interactable = hasGuests && !isInviting;
        entryHolder.Active = hasGuests;
        inviteGrayout.GrayOut = tipTxt.Active = !hasGuests;
        infoMatch.Text = $"بازی {selectedFriends.Count + 1} نفره - جایزه برنده {PrivateMatch.prize}";
    }

    /// <summary>
    /// The order matters: with three chosen, those three must still be offered for refusal, so
    /// selection is tested before the count.
    /// </summary>
    FriendStatus StatusOf(UserDataEsencial friend) =>
        editToggle ? FriendStatus.ReadyToRemove
        : selectedFriends.Contains(friend) ? FriendStatus.ReadyToRefuse
        : selectedFriends.Count < MostGuests ? FriendStatus.ReadyToInvite
        : FriendStatus.UnInvitable;

    // A cached profile may be days old, so who is online is asked for separately.
    static IEnumerable<Wait> WatchActivity()
    {
        var friends = friendsModel;
        while (true)
        {
            yield return Wait.Until(() => friends.Count > 0);
            var isAnswered = false;
            PwfApi.Instance.refreshActivity(friends.data, () => isAnswered = true);
            // The ten seconds start at the answer, so a slow reply delays the next request instead
            // of overlapping it.
            yield return Wait.Until(() => isAnswered);
            yield return Wait.Seconds(ActivityInterval);
        }
    }
}
