using Dorvalo.Entity;
using Dorvalo.Game.Menu.Recovery;
using Kestro.Analytics;
using Kestro.Network;
using Qel.Common;

namespace Dorvalo.Game.Startup;

/// <summary>
/// Takes the game from a start or a restart to the menu or the tutorial. The state is tested every frame; most steps
/// send a request whose reply sets the next state, and every failure ends in a dialog.
/// </summary>
public sealed partial class Initializer : Behaviour
{
    const string NoConnectionText = "خطای نامشخص! لطفا ابتدا از اتصال به اینترنت مطمئن شوید و دوباره تلاش کنید";

    /// <summary>When the window last lost or regained the focus. The overlay keeps it.</summary>
    public static DateTime lastLoginTime;

    public required TextWidget status;
    public required Node canvas;
    public required TextWidget versionText;
    public required RecoveryManager recoveryManager;

    /// <summary>The last no-connection dialog, which the overlay's offline button closes.</summary>
    public Dialog? tmpDialogue;

    IAnalyticsManager? analyticsManager;
    Routine? loadingDotter;
    string statusMsg = "";

    public enum State
    {
        REMOTECONFIG,
        NONE,
        LOADED_LOCAL_DATA,
        API_INITING,
        API_INITED,
        NOT_HAVE_USER,
        REGISTERING,
        REGISTERED,
        RECOVERING,
        LOGININNG,
        LOGINED,
        GETING_INIT_DATA,
        INIT_DATA_FETCHED,
        NOTICE_SHOWING,
        NOTICE_HAVE_BEEN_SHOWN,
        END,
    }

    /// <summary>Null outside the start-up scene.</summary>
    public static Initializer? instance => field is { IsDestroyed: false } ? field : field = Stage.Find<Initializer>();

    public State state
    {
        get;
        private set
        {
            if (field == value)
                return;

            Log.Info($"intilize state from {field} to {value}");
            field = value;
        }
    }

    /// <summary>Runs the whole start-up again, in a fresh scene.</summary>
    public static void Reload() => Scenes.Load(SceneNames.Init);

    public void InjectDependencies(IAnalyticsManager analytics) => analyticsManager = analytics;

    /// <summary>Restarts from the first step without a scene load.</summary>
    public void ReloadInitializer()
    {
        UserDataManager.loadAll();
        UserDataManager.loadMyUser();
        BuyableItem.Manager.loadAll();
        state = State.NOT_HAVE_USER;
        versionText.Text = "V " + Device.AppVersion;
        if (!Device.IsOnline)
        {
            ShowNoConnection();
            AnalyticsHandler.NoInternet();
            return;
        }

        statusMsg = Localize.Get("Receiving data");
        OverlayCanvas.instance.offlineButton.Active = false;
        state = State.LOADED_LOCAL_DATA;
    }

    protected override void OnStart()
    {
        // A restart can begin under another screen's loading page, which would bury this one's dialogs.
        OverlayCanvas.setLoading(false);
        state = State.NONE;
    }

    // One frame can run several steps.
    protected override void OnUpdate()
    {
        if (Enter(State.NONE, State.LOADED_LOCAL_DATA))
            ReloadInitializer();
        if (Enter(State.LOADED_LOCAL_DATA, State.API_INITING))
            Discover();
        if (Enter(State.API_INITED, State.RECOVERING))
            SignIn();
        if (state == State.LOGINED)
            getInitData();
        if (Enter(State.NOTICE_HAVE_BEEN_SHOWN, State.END))
            endThisPage();
    }

    bool Enter(State when, State next)
    {
        if (state != when)
            return false;

        state = next;
        return true;
    }

    void Discover()
    {
        statusMsg = Localize.Get("Initializing");
        loadingDotter?.Stop();
        loadingDotter = StartRoutine(ShowDots());
        MainApi.Initialize(ServerConfig.Required.BaseUrl, OnDiscovered);
    }

    void OnDiscovered(Error? error, MainApi.InitializeData reply)
    {
        if (IsDestroyed)
            return;

        if (error != null)
        {
            ShowNoConnection();
            AnalyticsHandler.UnknownError();
        }
        else if (reply.status == MainApi.InitializeData.Status.OldClientVersion)
        {
            Log.Warning("Old client version");
            Dialog.Open(
                Dialog.GetTextElement(Localize.Get("In order to continue, you need to update the game")),
                Dialog.GetButtonElement(Localize.Get("Update"), () => Device.OpenUrl(reply.url), autoClose: false)
            );
        }
        else
        {
            AudioManager.Init();
            Log.Info(">>>>>>>>>>>State.API_INITED");
            state = State.API_INITED;
        }
    }

    void ShowNoConnection()
    {
        tmpDialogue = Dialog.OpenDefault(NoConnectionText, Localize.Get("Retry"), ReloadInitializer);
        OverlayCanvas.instance.offlineButton.Active = CatalogManager.GetCatalog() is { oflineIfNetNotExist: true };
    }

    IEnumerable<Wait> ShowDots()
    {
        status.Text = statusMsg;
        for (var dots = 0; ; dots = dots % 3 + 1)
        {
            yield return Wait.Seconds(0.5f);
            status.Text = statusMsg + new string('.', dots);
        }
    }
}
