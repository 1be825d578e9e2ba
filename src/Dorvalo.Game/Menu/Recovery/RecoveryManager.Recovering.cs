/*
 * Brings a linked account back at start-up. The player picks a channel, an account is looked up by
 * address or user name, a code is requested, and loginWithTempPass trades the code, or a pass the
 * server sent directly, for a login. The steps share Record, which is flushed before a reload so
 * that the start-up can go on from the saved state. Finish clears that record and reloads, whether
 * the account came back or the player gave up.
 */
using Dorvalo.Game.Startup;
using Newtonsoft.Json;
using static Qel.BrenwickGameCenter.WoxAuthentication;

namespace Dorvalo.Game.Menu.Recovery;

using Error = Qel.Common.Error;
using Progress = Initializer.RecoveryStateData;
using RecoveryResponse = Qel.BrenwickGameCenter.WoxAuthentication.RecoveryResponse;

public sealed partial class RecoveryManager
{
    /// <summary>
    /// Asked for anew at each use instead of being kept in a field, because Finish clears the
    /// instance.
    /// </summary>
    static Progress Record => Progress.getInstance();

    /// <summary>
    /// Does nothing where there is no Initializer.
    /// </summary>
    public void ReloadGame() => Initializer.instance?.ReloadInitializer();

    /// <summary>Outside the start-up scene, both buttons only close the message.</summary>
    public void showRecoveryError(Error error) =>
        Dialog.Open(
            Dialog.GetTextElement(Localize.Get(error.message)),
            Dialog.GetButtonElement(Localize.Get("Cancel"), Finish, spriteInd: 1),
            Dialog.GetButtonElement(Localize.Get("Try again"), ReloadGame)
        );

    /// <summary>
    /// Takes one of three ways: a channel with outside sign-in needs no known account, a known
    /// account gets a pass or code requested, and otherwise the start-up restarts at the step that
    /// asks for the user's data.
    /// </summary>
    public void chooseRecoveryMethod(RecoveryMethod method)
    {
        // Saved before the branches, since the last of them reloads the game at once.
        Record.method = method;
        Record.flush();
        var account = Record.alterUSer;
        if (IsSsoSupported(method))
            RequestSsoRecovery(method, Awaiting<RecoveryResponse>(OnSignedInOutside, showRecoveryError));
        else if (account != null)
            RequestRecovery(account.userId, method, Awaiting<RecoveryResponse>(OnTempPass, showRecoveryError));
        else
            RestartAt(Progress.State.GetUserData);

        void OnSignedInOutside(RecoveryResponse reply)
        {
            // Has to come before the login, which reads the user id from the record.
            Record.alterUSer = new() { userId = reply.userId };
            Record.flush();
            loginWithTempPass(reply.tempPass, forRecovery: false);
        }

        void OnTempPass(RecoveryResponse reply)
        {
            // The local still refers to the record's own account object, so the flush below saves
            // the new id.
            account.userId = reply.userId;
            Record.flush();
            // A pass in the reply logs in without any typing. Without one the player has to enter
            // a code, so the wait is saved and the reload opens the code page.
            if (!string.IsNullOrEmpty(reply.tempPass))
            {
                loginWithTempPass(reply.tempPass, forRecovery: false);
                return;
            }

            AwaitCode(method);
            ReloadGame();
        }
    }

    public void SetEmailToRecover()
    {
        if (TypedAddress() is not { } address)
            return;

        CheckRecovery(
            userId: null,
            address,
            telegramUsername: null,
            Awaiting<List<RecoveryUser>>(
                found => RequestCode(found, RecoveryMethod.Email, GoToEmailConfirmationPage),
                ShowMessage
            )
        );
    }

    public void SetTelegramUserNameToRecover()
    {
        // With neither a name nor an address, the server would look the device up instead.
        var userName = telegramUserName.Text.Trim();
        if (userName.Length == 0)
            return;

        // Made just before the request, because Awaiting puts up the loading page as soon as it is
        // called.
        var onReply = Awaiting<List<RecoveryUser>>(
            found => RequestCode(found, RecoveryMethod.Telegram, GoToTelegramConfirmCodePage),
            ShowMessage
        );
        CheckRecovery(
            userId: null,
            email: null,
            userName,
            (error, found) =>
            {
                // Comes before the reply is handled: a failed lookup leaves the player on the
                // choice page, while a found account moves on to the code page. The other way
                // round, the code page would be hidden again.
                GoToChoicePage();
                onReply(error, found);
            }
        );
    }

    public void ConfirmEmailCodeToRecover() => EnterCode(codeFromEmail);

    public void ConfirmTelegramToRecover() => EnterCode(codeFromTelegram);

    /// <summary>An empty field is no wrong code: its error would offer to give the recovery up.</summary>
    void EnterCode(TextField field)
    {
        var code = field.Text.Trim();
        if (code.Length > 0)
            loginWithTempPass(code, forRecovery: true);
    }

    public void CancelRecovery()
    {
        // A second click while the dialog shrinks would start a second sign-up.
        if (!isOpen)
            return;

        // Clears isOpen, which is what makes a second click return above.
        CloseRecoveryInStart();
        RestartAt(Progress.State.None);
    }

    /// <summary>Among several accounts of which none matches, none is chosen: a guess would send the code to a stranger.</summary>
    static RecoveryUser? ChooseAccount(List<RecoveryUser> found, RecoveryMethod method)
    {
        // With accounts A and B both reachable, B is chosen if only its option is matched, and
        // null results if neither is. A single reachable account is taken even unmatched.
        var reachable = found.FindAll(user => OptionsOf(user).Any(option => option.method == method));
        return reachable.Find(user => OptionsOf(user).Any(option => option.method == method && option.matched))
            ?? (reachable is [var only] ? only : null);
    }

    /// <summary>
    /// A missing user or option list gives an empty sequence, and OfType leaves out null entries.
    /// </summary>
    static IEnumerable<RecoveryOption> OptionsOf(RecoveryUser? user) => user?.options?.OfType<RecoveryOption>() ?? [];

    /// <summary>From here on the start-up opens on the page for this channel's code, also in a later run.</summary>
    static void AwaitCode(RecoveryMethod method)
    {
        Settings.SetInt(RecoveyMethod, method == RecoveryMethod.Telegram ? CodeByTelegram : CodeByEmail);
        Record.state = Progress.State.GetTempPass;
        Record.flush();
    }

    void RequestCode(List<RecoveryUser> found, RecoveryMethod method, Action showCodePage)
    {
        // Assigned even when nothing is found, so that an earlier choice does not stay in the
        // record.
        Record.alterUSer = ChooseAccount(found, method);
        if (Record.alterUSer is not { } account)
        {
            showRecoveryError(Error.CreateLocalError(Localize.Get("No user found")));
            return;
        }

        // Shown without waiting for the reply; an error then appears as a message over this page.
        showCodePage();
        RequestRecovery(
            account.userId,
            method,
            (error, _) =>
            {
                // If the dialog was closed in the meantime, nothing is saved, so a cancelled
                // recovery is not taken up again by the start-up.
                if (error != null)
                    ShowMessage(error);
                else if (isOpen)
                    AwaitCode(method);
            }
        );
    }

    /// <summary>
    /// The flag only decides whether a success message is shown before Finish; codes typed by the
    /// player set it.
    /// </summary>
    void loginWithTempPass(string? tempPass, bool forRecovery)
    {
        Log.Info("rsd ------------------------------- " + JsonConvert.SerializeObject(Record));
        GetLoginToken(Record.alterUSer?.userId, tempPass, Awaiting<string?>(_ => OnLoggedIn(), showRecoveryError));

        void OnLoggedIn()
        {
            CloseRecoveryInStart();
            if (forRecovery)
                Dialog.OpenDefault("حساب مورد نظر با موفقیت بازیابی شد!", closeAction: Finish);
            else
                Finish();
        }
    }

    /// <summary>Ends the recovery, done or given up, and lets the start-up find out who plays.</summary>
    void Finish()
    {
        if (Initializer.instance == null)
            return;

        // After a login the dialog is closed already and this returns at once. It matters for
        // Cancel in the error message, where the dialog may still be open.
        CloseRecoveryInStart();
        // Cleared before the reload, or the start-up would go on from the old state.
        Progress.clearInstance();
        ReloadGame();
    }

    void RestartAt(Progress.State state)
    {
        Record.state = state;
        Record.flush();
        ReloadGame();
    }
}
