/*
 * Gets the player an account for this device, then connects. OnUpdate calls SignIn once the state
 * is RECOVERING: a logged-in player connects at once, a stored recovery is resumed in its dialog,
 * and otherwise the server is asked which accounts it knows for the device. OnDeviceChecked then
 * recovers one, asks for proof or signs up a new one. Recovery ends in ReloadInitializer, which
 * leads back to SignIn, whereas a sign-up goes straight to Connect.
 */
using APIConnector;
using Dorvalo.Game.Menu.Recovery;
using Qel.BrenwickGameCenter;
using static Qel.BrenwickGameCenter.WoxAuthentication;

namespace Dorvalo.Game.Startup;

using Error = Qel.Common.Error;

public sealed partial class Initializer
{
    /// <summary>Signs out and starts over on the choice of a recovery method.</summary>
    public static void StartChangeAccount()
    {
        // getInstance reads the store only when no record is in memory. One that is already there
        // would miss this write, so its state is set and flushed as well.
        new RecoveryStateData { state = RecoveryStateData.State.ChooseMethod }.flush();
        var record = RecoveryStateData.getInstance();
        record.state = RecoveryStateData.State.ChooseMethod;
        record.flush();
        MainApi.Instance.Logout(Reload);
    }

    void SignIn()
    {
        // Tested before the stored recovery, so an unfinished record does not hold up a player who
        // is logged in.
        if (IsLoggedIn)
        {
            Connect();
            return;
        }

        statusMsg = "";
        var progress = RecoveryStateData.getInstance().state;
        if (progress == RecoveryStateData.State.None)
            CheckRecovery(null, null, null, OnDeviceChecked);
        else
            ResumeRecovery(progress);
    }

    /// <summary>The machine waits from here until the dialog restarts it.</summary>
    void ResumeRecovery(RecoveryStateData.State progress)
    {
        recoveryManager.OpenRecoveryInStart();
        // Pairs without a case, ChooseMethod among them, stay on what OpenRecoveryInStart has
        // opened.
        switch (progress, Settings.GetInt(RecoveryManager.RecoveyMethod))
        {
            case (RecoveryStateData.State.GetUserData, _):
                recoveryManager.GoToEmailSet();
                break;
            case (RecoveryStateData.State.GetTempPass, RecoveryManager.CodeByEmail):
                recoveryManager.GoToEmailConfirmationPage();
                break;
            case (RecoveryStateData.State.GetTempPass, RecoveryManager.CodeByTelegram):
                recoveryManager.GoToTelegramConfirmCodePage();
                break;
        }
    }

    void Connect()
    {
        // Set before Init, so the handler is in place when the connection begins. LOGINED then
        // lets getInitData poll for the session.
        MainApi.Instance.OnLogout = Reload;
        MainApi.Instance.Init();
        state = State.LOGINED;
    }

    void OnDeviceChecked(Error? error, List<RecoveryUser>? found)
    {
        // The list comes from the server, and a hole in it is no account.
        var candidates = found?.OfType<RecoveryUser>().ToList() ?? [];
        // The error comes first because a failed check may bring no list, and an empty one would
        // fall through to SignUp and create a new account. After that, a method the server offers
        // in options wins over a mere match: a user with UUID in matched but not in options has to
        // prove ownership.
        if (error != null)
        {
            Dialog.OpenDefault(error.ToString(), Localize.Get("Try again"), ReloadInitializer);
        }
        else if (Offering(RecoveryMethod.UUID) is { } known)
        {
            Recover(known, RecoveryMethod.UUID);
        }
        else if (Offering(RecoveryMethod.Unverified) is { } unverified)
        {
            Recover(unverified, RecoveryMethod.Unverified);
        }
        else if (candidates.Find(user => user.matched?.Contains(RecoveryMethod.UUID) == true) is { } linked)
        {
            // The account was played here but is linked, so the player has to prove it.
            var record = RecoveryStateData.getInstance();
            (record.state, record.alterUSer) = (RecoveryStateData.State.ChooseMethod, linked);
            // Stored before the restart, whose next SignIn finds ChooseMethod and opens the
            // recovery dialog.
            record.flush();
            ReloadInitializer();
        }
        else
        {
            MainApi.Instance.SignUp((failure, _) => Continue(failure, OnSignedUp));
        }

        RecoveryUser? Offering(RecoveryMethod method) =>
            candidates.Find(user => user.options?.Any(option => option?.method == method) == true);
    }

    /// <summary>
    /// Two requests in a row: the temporary password from the first buys the login token in the
    /// second. The reply is read only after Continue has found no error.
    /// </summary>
    void Recover(RecoveryUser user, RecoveryMethod method) =>
        RequestRecovery(
            user.userId,
            method,
            (error, reply) =>
                Continue(
                    error,
                    () =>
                        GetLoginToken(
                            user.userId,
                            reply!.tempPass,
                            (failure, _) => Continue(failure, ReloadInitializer)
                        )
                )
        );

    /// <summary>
    /// The routine is started on the overlay because this behaviour goes away with the start-up
    /// scene.
    /// </summary>
    void OnSignedUp()
    {
        Connect();

        // A player who brings a profile of the earlier account system is not a new one.
        OverlayCanvas.instance.StartRoutine(
            Utils.DoAfterCondition(AnalyticsHandler.SignUp, () => string.IsNullOrEmpty(UserProfile.instance?.userId))
        );
    }

    /// <summary>
    /// On an error the next step is dropped and the state stays as it is, so the start-up waits on
    /// the recovery dialog.
    /// </summary>
    void Continue(Error? error, Action next)
    {
        if (error == null)
            next();
        else
            recoveryManager.showRecoveryError(error);
    }
}
