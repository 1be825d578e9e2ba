using Dorvalo.Game.Startup;

namespace Dorvalo.Game.Ui.Overlay;

/// <summary>The layer above every scene, for the whole process: loading page, toasts, connection banner and message box.</summary>
public sealed partial class OverlayCanvas : Behaviour
{
    static readonly TimeSpan longPause = TimeSpan.FromHours(3);

    public required Node loadingPage;
    public required Node touchBlocker;
    public required Node offlineButton;

    bool isPaused;

    /// <summary>Set by the boot, before anything else runs.</summary>
    public static OverlayCanvas instance { get; private set; } = null!;

    public static void setLoading(bool state)
    {
        instance.loadingPage.Active = state;
        instance.loadingPage.BringToFront();
    }

    public void GoToOffline()
    {
        Scenes.LoadInBackground(SceneNames.Offline);
        offlineButton.Active = false;
        Initializer.instance?.tmpDialogue?.Close();
        AnalyticsHandler.ButtonClick("offline_splash");
    }

    /// <summary>
    /// Wipes what the device keeps, and starts over as a first start would: what is still held in memory belongs to
    /// the wiped data, and a start-up that went on with it would end in a scene without a player.
    /// </summary>
    public void ClearData()
    {
        Settings.Clear();
        Initializer.instance?.Node.Destroy();
        MainApi.Instance.Logout(Initializer.Reload);
    }

    public void ForceClose() => MainApi.Instance.ForceClose();

    protected override void OnCreate()
    {
        instance?.Node.Destroy();
        instance = this;
        Node.KeepAcrossScenes();
        Log.Info("..");
        connectionDialogueTransitor.Node.Active = false;
        Scenes.LoadInBackground(SceneNames.Init);
    }

    protected override void OnUpdate() => FollowMainApi();

    protected override void OnFocusChanged(bool hasFocus)
    {
        // A window also gains the focus as it opens, which follows no pause.
        if (hasFocus && isPaused && Clock.Now - Initializer.lastLoginTime > longPause)
            Initializer.Reload();
        (isPaused, Initializer.lastLoginTime) = (!hasFocus, Clock.Now);
    }
}
