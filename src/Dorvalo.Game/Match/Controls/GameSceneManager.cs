using Dorvalo.Entity;
using Dorvalo.Game.Match.Cards;
using Dorvalo.Game.Match.Ending;

namespace Dorvalo.Game.Match.Controls;

/// <summary>The controls around the board: the menu, the chat, the ways out of a match and the panels at its end.</summary>
public sealed partial class GameSceneManager : Behaviour
{
    /// <summary>How dark the board gets behind a dialog.</summary>
    public const float TintAlpha = 0.7f;

    const int MenuShown = 0;
    const int MenuHidden = 1;

    static GameSceneManager? instance;

    public required TransformManager menuPanel;

    /// <summary>Catches the clicks beside the menu and the chat list.</summary>
    public required Node touch;
    public required Wash bgTintImage;
    public required EndGameUI winDialoge;
    public required EndGameUI loseDialoge;
    public required AddFriendData addFriendData;

    /// <summary>Holds the tutorial's overlay. Destroyed for a player who has finished the tutorial.</summary>
    public required Node tutObject;
    public bool isMenuOpen;

    /// <summary>Whose chat is shown. Somebody who is not listed is heard.</summary>
    public readonly Dictionary<UserDataEsencial, bool> chatEnables = [];

    /// <summary>The own gems without this match's prize, from which the end panel counts up.</summary>
    public long currentGem;

    /// <summary>Null outside the game scene.</summary>
    public static GameSceneManager? Instance =>
        instance is { IsDestroyed: false } ? instance : instance = Stage.Find<GameSceneManager>();

    public void MenuTouch()
    {
        isMenuOpen = !isMenuOpen;
        if (isMenuOpen)
            touch.Active = true;
        else
            TurnOffTouch();
        menuPanel.SetMovement(isMenuOpen ? MenuShown : MenuHidden, deactivate: !isMenuOpen);
    }

    public void Touch() => CloseWithTouch();

    public void CloseWithTouch()
    {
        if (isChatOpen)
            CloseChatList();
        if (isMenuOpen)
            MenuTouch();
    }

    public void TurnOffTouch()
    {
        if (!isChatOpen && !isMenuOpen)
            touch.Active = false;
    }

    public void Tint(Visual image, bool On, float maxFadeVal) =>
        StartRoutine(Utils.TintCoroutine(image, On, maxFadeVal));

    /// <summary>
    /// A match can end while anything is open. The end panel takes the screen and the tint for itself, and the board
    /// under the tint, whose match is over, stands still there.
    /// </summary>
    public void ClearForEnding()
    {
        CloseWithTouch();
        TextInput.Dismiss();
        bgTintImage.StopTweens();
        bgTintImage.KeepsBackdrop = true;
        leaveRoomAnim.Node.Active = leaveRoomAnimtut.Node.Active = addFriendData.Node.Active = false;
        foreach (
            var card in GameController.Instance?.boardManager.playersInfo.Values ?? Enumerable.Empty<PlayerInfoUI>()
        )
            card.StopClock();
    }

    protected override void OnCreate()
    {
        if (UserDataManager.getMyUserData() is not { } me)
            return;

        if (me.tutorialState <= 0)
            (chatBtn.Active, tutObject.Active) = (false, true);
        else
            tutObject.Destroy();
        currentGem = me.gem;
    }

    protected override void OnUpdate()
    {
        if (!Keyboard.WasReleased(Key.Escape) || Dialog.StackCount > 0 || OverlayCanvas.instance.loadingPage.Active)
            return;

        if (IsOpen(addFriendData.addFriend))
            addFriendData.AddFriendBox(open: false);
        else if (IsOpen(leaveRoomAnim))
            LeaveMatchDialog(isOpen: true);
        else if (IsOpen(leaveRoomAnimtut))
            LeaveTutorial(isOpen: true);
        else
            CloseWithTouch();
    }

    static bool IsOpen(Animator panel) => panel is { IsRunning: true, State: "Open" };
}
