using Dorvalo.Game.Menu.FreeGems;
using Dorvalo.Game.Menu.Hints;
using Dorvalo.Game.Menu.Profile;
using Dorvalo.Game.Menu.Recovery;

namespace Dorvalo.Game.Menu.Shell;

/// <summary>The root of the menu scene: its stack of panels, and what happens each time that the player arrives.</summary>
public sealed partial class MenuManager : Behaviour
{
    const float TouchBlockSeconds = 1;

    static MenuManager? registered;

    public required Node main;
    public required MenuProfile menuProfile;
    public required RecoveryManager recoveryManager;
    public required MenuTutorialManager menuTutorialManager;
    public required Visual TouchBlocker;

    /// <summary>While true the back key does nothing.</summary>
    public bool LockBack;

    /// <summary>Null outside the menu scene.</summary>
    public static MenuManager? Instance => registered ??= Stage.Find<MenuManager>();

    static Entity.MyClientUserData Me => UserDataManager.getMyUserData()!;

    public void BlockTouch()
    {
        TouchBlocker.Active = true;
        StartRoutine(Utils.DoAfterTime(TouchBlockSeconds, () => TouchBlocker.Active = false));
    }

    public void SetLoading(bool show)
    {
        OverlayCanvas.setLoading(show);
        LockBack = show;
    }

    public void SoundTab() => AudioManager.PlayClickTab();

    public void TouchButton(string name) => AnalyticsHandler.ButtonClick(name);

    public void SetComeBackLocal() { }

    protected override void OnCreate()
    {
        registered = this;
        AudioManager.PlayMenuMusic();
        Device.KeepAwake = false;
    }

    protected override void OnStart()
    {
        OverlayCanvas.setLoading(false);
        ResumeSearch();
        FollowNewsAndQuests();
        GetInLeague();

        stack.Push(main);
        main.Active = true;
        menuProfile.Init();
        NotifOnOff();
        GetEvents();
        SetDRTimer();
        if (MenuTutorialManager.IsNewcomer)
            menuTutorialManager.Init();
        else
            menuTutorialManager.Node.Active = false;
        CheckRateProSpinDR();
        FreeGemMenu.CheckVideoAdButton(freeGemMenu.videoButtons);
    }

    protected override void OnDestroy()
    {
        if (registered == this)
            registered = null;
        LeaveNewsAndQuests();
        ForgetInvitations();

        // A reward that was still in the air would keep the record silent for good.
        UserDataManager.getMyUserData()?.animationActive = true;
    }
}
