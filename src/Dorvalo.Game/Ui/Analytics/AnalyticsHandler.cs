/*
 * Runs the analytics session and holds the senders that the event methods share. The first
 * instance's OnCreate starts the events service, opens the session, hooks StopSession to the
 * stage's stop and starts a routine that waits for the user. Once the user is logged in and their
 * data is loaded, IdentifyUser names them to the service and sets canSendSignup, which releases a
 * waiting SignUp. The session and the instance are static, so the static event methods work
 * without a reference to the object.
 */
using System.Globalization;
using Dorvalo.Entity;
using Dorvalo.Online;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Ui.Analytics;

/// <summary>Records the game's notable moments. The object keeps the session, and outlives scenes.</summary>
public sealed partial class AnalyticsHandler : Behaviour
{
    /// <summary>No build has that service, so the gate stays shut.</summary>
    static readonly bool? firebaseAvailable = null;

    /// <summary>
    /// Set by the first OnCreate; later instances see it and stay idle.
    /// </summary>
    static AnalyticsHandler? instance;
    /// <summary>
    /// Pairs each stop with a start: StartSession sets it, StopSession clears it, and each returns
    /// early when its work is already done.
    /// </summary>
    static bool sessionStarted;
    static DateTime sessionStartDate;

    /// <summary>
    /// Set once the user has been identified, and polled by the routine that SignUp starts.
    /// </summary>
    bool canSendSignup;

    /// <summary>
    /// Yields 0 both for a player without a win or loss and while the data is not loaded, so 0
    /// alone does not prove a new player.
    /// </summary>
    public static int countOfPalys() => UserDataManager.getMyUserData() is { } me ? me.win + me.lose : 0;

    public static string playCount() => countOfPalys().ToString(CultureInfo.InvariantCulture);

    /// <summary>Held back until the service knows the user, so that the sign-up counts for them.</summary>
    public static void SignUp()
    {
        Log.Info("waiting to send singup");
        // Without an instance no routine starts and the sign-up is not sent, so OnCreate must have
        // run before.
        instance?.StartRoutine(
            Utils.DoAfterCondition(
                () =>
                {
                    Log.Info("sending signup event");
                    EventsService.UsageEvent("sign_up");
                    Send("sign_up");
                },
                () => instance.canSendSignup
            )
        );
    }

    public static void LoginUser() { }

    public static void FirebaseBeginTut() { }

    public static void LogDebug(string[] text) { }

    public static void wrapFirebase(Action action)
    {
        if (firebaseAvailable == true)
            MainThread.Post(action);
    }

    protected override void OnCreate()
    {
        // A second instance must not hook StopSession again or start another waiting routine.
        if (instance != null)
            return;

        instance = this;
        Node.KeepAcrossScenes();
        // Comes before StartSession, which already sends events.
        EventsService.Initialize();
        StartSession();
        Stage.Stopping += StopSession;
        StartRoutine(Utils.DoAfterCondition(IdentifyUser, IsUserKnown));
    }

    /// <summary>
    /// Both are needed, as IdentifyUser takes the id from the login and the segment from the player
    /// data.
    /// </summary>
    static bool IsUserKnown() => WoxAuthentication.IsLoggedIn && UserDataManager.getMyUserData() != null;

    static void StartSession()
    {
        if (sessionStarted)
            return;

        (sessionStarted, sessionStartDate) = (true, MainApi.CurrentUtc);
        EventsService.UsageEvent("session_start");
        Send("session_start");
    }

    static void StopSession()
    {
        if (!sessionStarted)
            return;

        // Cleared before the reports, so a further stop without a new start returns at the check
        // above.
        sessionStarted = false;
        // Rounds up to whole minutes: a session of 61 seconds counts as 2.
        var minutes = (int)Math.Ceiling((MainApi.CurrentUtc - sessionStartDate).TotalMinutes);
        Log.Info($"Session ended, minutes: {minutes}");
        EventsService.UsageEvent("session_stop", ("minutes", minutes));
        Send($"session_stop:{minutes}");
    }

    static void Send(string text) => EventsService.DesignEvent(text);

    /// <summary>An event about the player is dropped while their data is not loaded.</summary>
    static void Send(Func<MyClientUserData, string> text)
    {
        // The data is read once and handed to the function, so the event texts can use it without
        // a null check of their own.
        if (UserDataManager.getMyUserData() is { } me)
            Send(text(me));
    }

    /// <summary>
    /// Goes through the function version of Send, so these events too are dropped without player
    /// data; "no_internet" becomes "no_internet:b" for segment "b".
    /// </summary>
    static void SendWithSegment(string text) => Send(me => $"{text}:{me.segmentId}");

    /// <summary>
    /// The settings keep the type as a number under the key, while the event carries whatever the
    /// caller passes as reported, a name or a number.
    /// </summary>
    static void SendOnce(string key, string name, Enum type, object reported)
    {
        // Only the key's presence counts; the stored number is not compared with the type.
        if (Settings.Has(key))
            return;

        Settings.SetInt(key, Convert.ToInt32(type, CultureInfo.InvariantCulture));
        // Saved before the event goes out, so that a stop right after the event does not lead to a
        // second report on the next start.
        Settings.Save();
        EventsService.UsageEvent(name, ("type", reported));
    }

    void IdentifyUser()
    {
        EventsService.Initialize();
        EventsService.Identify(WoxAuthentication.cachedUserId, UserDataManager.getMyUserData()?.segmentId);
        // Set last, so that a waiting sign-up goes out only after the service has been told who
        // the user is.
        canSendSignup = true;
    }
}
