/*
 * Follows one friendly room from the moment its page is pushed until the list of rooms drops it.
 * Open pushes the page and calls Init, which deals the seats, replays each user's state through
 * OnStateChanged, and then subscribes to the room and to the list. Leaving does not pop the page
 * itself: a guest sends a rejection and the host a cancel request, and OnRoomRemoved pops it once
 * the room is gone from Rooms. Release drops the subscriptions and stops the clock, both before a
 * new room is taken and on disabling.
 */
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.Friends;
using Dorvalo.PWF.Messages;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.Lobby;

/// <summary>The lobby of one private room. It follows the room, and closes itself when the room leaves the list.</summary>
public sealed partial class FriendlyMatchMaking : Behaviour
{
    const string NeedsAnotherPlayer = "برای شروع بازی حداقل یک بازیکن دیگر نیاز است";
    const float TimerInterval = 0.2f;
    const float ToastSeconds = 2;

    public required TextWidget timer;

    /// <summary>Waiting, some have joined, nobody is left.</summary>
    public required Node[] status;
    public required TextWidget acceptionTxt;

    /// <summary>What a guest sees, and what the host sees.</summary>
    public required Node[] startStatus;
    public required Button startButton;
    public required TextWidget duringStartTxt;

    /// <summary>
    /// Starts as an empty room, so that Release has something to unsubscribe from before the first
    /// Init.
    /// </summary>
    PwfProccess _data = new();
    /// <summary>
    /// True from Init until the room's removal has been handled, so a second removal event cannot
    /// pop the page again.
    /// </summary>
    bool ifIsFirstCancel;
    Dialog? cancelQuestion;

    static PwfApi.PwfProccessModel Rooms => PwfApi.Instance.pwfProcess;

    static string MyId => UserDataManager.getMyUserData()?.id ?? "";

    bool isAdmin => _data.ownerId == MyId;

    /// <summary>Pushes the lobby and sets it up, for a reply that may have been a while on its way.</summary>
    public void Open(PwfProccess room)
    {
        // Nothing would ever close the lobby of a room that has already gone.
        if (IsDestroyed || !Rooms.ContainsKey(room.id) || MenuManager.Instance is not { } menuManager)
            return;

        menuManager.stack.Peek().Get<StackedBox>()?.Dismiss();
        menuManager.PushMenu(Node);
        Init(room);
    }

    /// <summary>The panel must be on the stack.</summary>
    public void Init(PwfProccess room)
    {
        // Must run while _data is still the earlier room; after the next line it would unsubscribe
        // from the new one and leave the old one attached.
        Release();
        (_data, ifIsFirstCancel) = (room, true);
        // Comes before the replay below, because ShowSeat finds a guest's seat in the map that
        // this fills.
        DealSeats();
        foreach (var (userId, state) in room.usersState)
            OnStateChanged(room, userId, state);
        room.usreStateChange += OnStateChanged;
        Rooms.onRemove += OnRoomRemoved;
        StartRoutine(CountDown());
    }

    public void StartMatchByAdmin() => PwfApi.Instance.sendPwfCreateFinalizeRequest(_data.id, (_, _) => { });

    public void OnCurrentPlayerLeave()
    {
        // Copied now, so that a late answer to the question still cancels the room it was asked
        // about, even if _data has changed.
        var roomId = _data.id;
        if (!isAdmin)
            PwfApi.Instance.sendPwfClientInviteClientAnswer(roomId, PwfClientAnswer.Type.reject, (_, _) => { });
        else if (_data.joinedOrWatingUsers <= 1 || !_data.isAvailable())
            Cancel(roomId, wasAsked: false);
        else if (cancelQuestion is not { IsDestroyed: false })
            cancelQuestion = Dialog.OpenDefaultYesNo(
                "آیا مطمئنید که میخواهید بازی دوستانه را لغو کنید؟",
                () => Cancel(roomId, wasAsked: true)
            );
    }

    protected override void OnDisable() => Release();

    static void Cancel(string roomId, bool wasAsked) =>
        PwfApi.Instance.sendPwfCreateCancelRequest(
            roomId,
            (error, reply) =>
            {
                if (error != null)
                {
                    Dialog.OpenDefault(error.message);
                }
                else if (reply is { res: true })
                {
                    AnalyticsHandler.CancelFriendlyMatch(wasAsked);
                    // Raises the removal that OnRoomRemoved listens for, which is what closes the
                    // lobby. A reply with res false leaves the room in place.
                    Rooms.removeWithKey(roomId);
                }
            }
        );

    void Release()
    {
        StopAllRoutines();
        _data.usreStateChange -= OnStateChanged;
        Rooms.onRemove -= OnRoomRemoved;
    }

    void OnStateChanged(PwfProccess room, string userId, PwfState.UserState state)
    {
        // The host is among the joined users: with 3 joined there are 2 guests, and the start text
        // below counts 3 players.
        var guests = room.joinedUsers - 1;
        startStatus.ShowOnly(isAdmin ? 1 : 0);
        startButton.Interactable = guests > 0;
        duringStartTxt.Text = guests > 0 ? $"در حال شروع بازی {guests + 1} نفره" : NeedsAnotherPlayer;
        acceptionTxt.Text = guests > 1 ? $"{guests} بازیکن به بازی پیوستند" : $"{guests} بازیکن به بازی پیوست";
        status.ShowOnly(
            guests > 0 ? 1
            : room.joinedOrWatingUsers <= 1 ? 2
            : 0
        );
        ShowSeat(userId, state);
    }

    void OnRoomRemoved(ListModel<PwfProccess> rooms, PwfProccess room)
    {
        if (room.id != _data.id || !ifIsFirstCancel)
            return;

        if (room.removeText != null)
            OverlayCanvas.instance?.ToastMsg(room.removeText, ToastSeconds);
        // The question would otherwise stay open over a room that no longer exists.
        cancelQuestion?.Close();
        MenuManager.Instance?.PopMenu(Node);
        ifIsFirstCancel = false;
    }

    IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            var left = _data.finishTime - MainApi.CurrentUtc;
            // A custom TimeSpan format prints no minus sign, so time past the end would seem to
            // count up again; a fixed text stands in for it.
            timer.Text = left < TimeSpan.Zero ? "00:0" : left.ToString(@"mm\:ss");
            yield return Wait.Seconds(TimerInterval);
            if (!_data.isAvailable())
                Rooms.expiryCheck();
        }
    }
}
