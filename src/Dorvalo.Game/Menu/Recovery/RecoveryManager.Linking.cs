using Dorvalo.Game.Menu.Profile;
using Dorvalo.Game.Menu.Shell;
using static Qel.BrenwickGameCenter.WoxAuthentication;

namespace Dorvalo.Game.Menu.Recovery;

using LinkEmailResponse = Qel.BrenwickGameCenter.WoxAuthentication.LinkEmailResponse;

public sealed partial class RecoveryManager
{
    /// <summary>Told when a channel turns out to be linked. The start-up has none.</summary>
    public MenuProfile? menuProfile;

    // The choice page hides the mark with the other pages, and has to be able to bring it back.
    bool isTelegramLinked;

    /// <summary>While it is open the dialog lies on the menu's stack, so that the back key closes it.</summary>
    public void OpenRecoveryPanel()
    {
        if (MenuManager.Instance?.stack is { } stack && (stack.Count == 0 || stack.Peek() != Node))
            stack.Push(Node);
        Node.BringToFront();
        OpenRecoveryInStart();
    }

    public void CloseRecoveryPanel() =>
        Close(then: () =>
        {
            if (MenuManager.Instance?.stack is { Count: > 0 } stack && stack.Peek() == Node)
                stack.Pop();
        });

    /// <summary>Opens the dialog with a mark on every channel that the account is linked to already.</summary>
    public void CheckConnectedRecoveryMethods() =>
        CheckRecovery(
            cachedUserId,
            email: null,
            telegramUsername: null,
            Awaiting<List<RecoveryUser>>(ShowLinked, ShowMessage)
        );

    public void SetEmailToLink()
    {
        if (TypedAddress() is not { } address)
            return;

        LinkEmail(
            address,
            useCode: true,
            Awaiting<LinkEmailResponse>(
                _ =>
                {
                    GoToEmailConfirmationPage();
                    AnalyticsHandler.LinkAcount("email");
                },
                ShowMessage
            )
        );
    }

    public void ConfirmEmailCodeToLink()
    {
        var code = codeFromEmail.Text.Trim();
        if (code.Length == 0)
            return;

        VerifyEmail(
            code,
            Awaiting<bool>(
                isLinked =>
                {
                    if (!isLinked)
                        return;

                    Log.Info("verification done. account is linked");
                    Dialog.OpenDefault("ایمیل شما با موفقیت متصل شد!");
                    MarkLinked();
                    CloseRecoveryPanel();
                },
                error => Dialog.OpenDefault(error.ToString())
            )
        );
    }

    /// <summary>Linking happens in the browser; the answer comes when the player is back in the game.</summary>
    public void ConfirmTelegramToLink() =>
        LinkTelegram(
            Awaiting<bool>(
                isLinked =>
                {
                    if (!isLinked)
                        return;

                    isTelegramLinked = true;
                    CloseRecoveryPanel();
                    Dialog.OpenDefault(Localize.Get("This Acount is Linked To Telegram Now!"));
                    MarkLinked();
                    AnalyticsHandler.LinkAcount("telegram");
                },
                ShowMessage
            )
        );

    void ShowLinked(List<RecoveryUser> accounts)
    {
        OpenRecoveryPanel();
        foreach (var option in accounts.SelectMany(OptionsOf))
        {
            if (option.method == RecoveryMethod.Email)
                EmailConnected.Active = true;
            else if (option.method == RecoveryMethod.Telegram)
                TelegramConnected.Active = isTelegramLinked = true;
            else
                continue;
            MarkLinked();
        }
    }

    void MarkLinked()
    {
        Settings.SetInt(LinkedAcount, 1);
        Settings.Save();
        menuProfile?.CheckForLinkedAcount();
    }
}
