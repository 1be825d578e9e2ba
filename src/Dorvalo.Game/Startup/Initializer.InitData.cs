/*
 * Carries the start-up from an opened connection to the menu or the tutorial. While the state is
 * LOGINED, OnUpdate calls getInitData each frame; once the session has started, it sets up the
 * APIs and sends one init request. OnInitData takes the reply and starts ShowNotices, which shows
 * the notices one after another and then sets the state that makes OnUpdate call endThisPage. The
 * campaign report runs beside this and holds nothing up.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Match.Terminals;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Services.Friends;
using Dorvalo.Game.Services.News;
using Dorvalo.MetaMessage;
using Kestro;
using Newtonsoft.Json;
using Qel.BrenwickGameCenter;
using Qel.Client;

namespace Dorvalo.Game.Startup;

using DorvaloAPI;

public sealed partial class Initializer
{
    /// <summary>
    /// Limits the buttons taken from the server; the Close button that ShowNotices may add comes on
    /// top, so a dialog can have three.
    /// </summary>
    const int MostNoticeButtons = 2;

    /// <summary>Runs one button of a notice, and tells whether that dismissed it.</summary>
    public bool buttonAction(Notice.Button button, Dialog dialog)
    {
        switch (button.behaviour)
        {
            case Notice.Button.Behaviour.GoToMenu:
                loadMenu();
                break;
            case Notice.Button.Behaviour.Reload:
                Reload();
                break;
            case Notice.Button.Behaviour.OpenLink:
                Device.OpenUrl(button.data);
                break;
            case Notice.Button.Behaviour.CloseDialog:
                dialog.Close();
                return true;
        }

        // Only CloseDialog counts as dismissal. After a link, for example, the dialog stays open
        // and ShowNotices goes on waiting.
        return false;
    }

    public void loadMenu()
    {
        OverlayCanvas.setLoading(true);
        Scenes.Load(SceneNames.Menu);
    }

    /// <summary>Tells whether the server accepted the install's campaign.</summary>
    public Task<bool> SendCampaignToServer(TrackerData trackerData)
    {
        // The attribution can be heard of after a sign-out has ended the session. It is not accepted then, and the
        // next start reports it again.
        if (MainApi.Instance.client == null)
            return Task.FromResult(false);

        // SetResult throws when called a second time, so the callback below must come only once.
        var accepted = new TaskCompletionSource<bool>();
        DorvaloAPI.Instance.UpdateTrackerInfo(
            trackerData.AcquisitionCampaign,
            (error, reply) => accepted.SetResult(error == null && reply is { IsSuccess: true })
        );
        return accepted.Task;
    }

    /// <summary>Tried every frame until the session has started.</summary>
    void getInitData()
    {
        OverlayCanvas.setLoading(true);
        if (MainApi.Instance.client?.SessionState != Client.ClientEventType.SessionStarted)
            return;

        statusMsg = Localize.Get("Getting data");
        AccountSwitch.Enter(WoxAuthentication.cachedUserId);
        DorvaloAPI.Instance.setup();
        MatchFindingApi.Instance.setup();
        PwfApi.Instance.setup();
        EmailNewsApi.Instance.setup();
        // Leaving LOGINED before the send keeps OnUpdate from calling this again, so a single
        // request goes out per login.
        state = State.GETING_INIT_DATA;
        DorvaloAPI.Instance.sendInitMessage("default", OnInitData);
    }

    void OnInitData(RPCError? error, InitMessageResult? reply)
    {
        OverlayCanvas.setLoading(false);
        MainApi.Instance.sendTimeSyncRequestMeta();
        if (error != null)
        {
            Log.Warning("Error in getInitData: " + JsonConvert.SerializeObject(error));
            // The state stays at GETING_INIT_DATA, which OnUpdate does not test, so nothing moves
            // until the button is pressed. The login is checked at that moment: Connect returns to
            // LOGINED and so repeats the request, while Reload starts the scene afresh.
            Dialog.OpenDefault(
                error.message,
                Localize.Get("Try again"),
                () => (WoxAuthentication.IsLoggedIn ? Connect : (Action)Reload)()
            );
            return;
        }

        state = State.INIT_DATA_FETCHED;
        Log.Info($"{reply}");
        StartRoutine(ShowNotices(reply?.notices ?? []));
        UpdateTrackerCampaign();
    }

    void UpdateTrackerCampaign() => analyticsManager?.SetCampaignStatus(SendCampaignToServer);

    IEnumerable<Wait> ShowNotices(List<Notice> notices)
    {
        foreach (var notice in notices.OfType<Notice>())
        {
            // The cut comes before the search for a close button. Of OpenLink, GoToMenu,
            // CloseDialog the first two remain and a Close is added, so the player can always get
            // past the notice.
            List<Notice.Button> buttons = [.. (notice.buttons ?? []).OfType<Notice.Button>().Take(MostNoticeButtons)];
            if (!buttons.Exists(button => button.behaviour == Notice.Button.Behaviour.CloseDialog))
                buttons.Add(new() { behaviour = Notice.Button.Behaviour.CloseDialog, text = Localize.Get("Close") });

            var dismissed = false;
            // Declared ahead of Open because the button handlers capture it; they read it when
            // pressed, after it has been assigned.
            Dialog dialog = null!;
            dialog = Dialog.Open([
                Dialog.GetTextElement(notice.body),
                .. buttons.Select(button =>
                    Dialog.GetButtonElement(
                        button.text,
                        () => dismissed = buttonAction(button, dialog),
                        autoClose: false
                    )
                ),
            ]);
            yield return Wait.Until(() => dismissed);
        }

        state = State.NOTICE_HAVE_BEEN_SHOWN;
    }

    void endThisPage()
    {
        // Missing user data compares as false, just like a tutorialState of 0, and leads to the
        // tutorial.
        if (UserDataManager.getMyUserData()?.tutorialState > 0)
        {
            Log.Info("should load menu");
            loadMenu();
            return;
        }

        Log.Info("should load tutorial");
        AbstractGameTerminal.terminal = new GameTutorialTerminal();
        AbstractGameTerminal.terminal.createMatch(null);
    }
}
