/*
 * Fills, opens and closes the card on another player and handles its two buttons. OpenBox takes
 * over the player's data first, and the friend and mute actions then work on that userData.
 * Whether the player can be added follows the friends list, to which the card stays subscribed
 * until its next opening or its destruction. The mute choice lives in the scene's chatEnables,
 * where PlayerInfoUI looks it up before it shows a chat.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Match.Controls;
using Dorvalo.Game.Services.Friends;
using Dorvalo.MetaMessage;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Match.Cards;

/// <summary>The card that opens on another player: it befriends them, and mutes their chat for this match.</summary>
public sealed class AddFriendData : Behaviour
{
    const float TintSeconds = 0.5f;

    /// <summary>Has the triggers "Open" and "Close".</summary>
    public required Animator addFriend;
    public required TextWidget displayname;
    public required Picture avatar;
    public required Button addFrriendBtn;
    public required Button muteBtn;
    public required Picture addIcon;
    public required Picture tickIcon;

    /// <summary>Strikes the chat's icon through while the player is muted.</summary>
    public required Picture line;
    public required TextWidget addfriendDes;
    public required TextWidget muteChatDes;
    public UserDataEsencial userData = new();

    ListModel<UserDataEsencial>? friends;

    static GameSceneManager Scene => GameSceneManager.Instance!;

    public void OpenBox(PlayerInfo pInfo)
    {
        InitAddFriendBox(pInfo);
        AddFriendBox(open: true);
    }

    public void InitAddFriendBox(PlayerInfo playerInfo)
    {
        userData = playerInfo.userData;
        displayname.Text = userData.displayName;
        avatar.Sprite = ResourceManager.LoadAvatar(userData.avatarId);

        // The first look at the list only starts fetching it.
        friends?.onRefresh -= ShowFriendship;
        friends = FriendsManager.getFreinds(UserDataManager.getMyUserData());
        friends.onRefresh += ShowFriendship;
        ShowFriendship(friends);

        // An earlier choice for this player is kept; without an entry the lookup in SetMuteState
        // would fail.
        Scene.chatEnables.TryAdd(userData, true);
        SetMuteState();
    }

    public void AddFriendBox(bool open)
    {
        var tint = Scene.bgTintImage;
        if (open)
        {
            Node.Active = tint.Active = true;
            AudioManager.PlayPopup();
        }

        addFriend.Trigger(open ? "Open" : "Close");
        tint.StopTweens();
        // On closing, the node stays active until the tint has faded, so that the Close motion can
        // be seen.
        tint.TintTo(tint.Color.WithAlpha(open ? GameSceneManager.TintAlpha : 0), TintSeconds)
            .Then(() => Node.Active = tint.Active = open);
    }

    /// <param name="stat">The player can be added.</param>
    public void SetAddIcon(bool stat) =>
        (addIcon.Active, addFrriendBtn.Interactable, tickIcon.Active) = (stat, stat, !stat);

    public void SetMuteState()
    {
        var isHeard = Scene.chatEnables[userData];
        line.Active = !isHeard;
        // The caption names what a press will do, not the present state: for a player who is heard
        // it offers to turn the chat off.
        muteChatDes.Text = isHeard ? "غیرفعال کردن چت" : "فعال کردن چت";
    }

    public void SetMute()
    {
        Scene.chatEnables[userData] = !Scene.chatEnables[userData];
        SetMuteState();
    }

    public void AddFriend()
    {
        OverlayCanvas.setLoading(true);
        PwfApi.Instance.sendAddFreindRequest(userData.id ?? "", isAdd: true, OnAnswer);
    }

    protected override void OnDestroy() => friends?.onRefresh -= ShowFriendship;

    /// <summary>
    /// Friends are recognised by display name, without regard to case, and not by id; an empty list
    /// leaves the player addable.
    /// </summary>
    void ShowFriendship(ListModel<UserDataEsencial> list) =>
        SetAddIcon(
            !list.data.Exists(friend =>
                string.Equals(friend.displayName, userData.displayName, StringComparison.OrdinalIgnoreCase)
            )
        );

    void OnAnswer(RPCError? error, BooleanRPCResult? reply)
    {
        OverlayCanvas.setLoading(false);
        var overlay = OverlayCanvas.instance;
        if (error != null)
        {
            overlay.ToastLittleMsg(Localize.Get(error.message ?? ""), 2);
        }
        else if (reply is not { res: true })
        {
            // A missing reply counts as a refusal, just as one whose res is not true.
            overlay.ToastLittleMsg(Localize.Get(reply?.msg ?? ""), 3);
        }
        else
        {
            AnalyticsHandler.AddFriend("game_play");
            overlay.ToastLittleMsg(Localize.Get("# به لیست دوستان شما اضافه شد").Replace("#", userData.displayName), 3);
            // Shows the tick at once, without waiting for the friends list to refresh.
            SetAddIcon(false);
        }
    }
}
