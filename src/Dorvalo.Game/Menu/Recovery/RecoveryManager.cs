using Dorvalo.Game.Ui.Words;
using static Qel.BrenwickGameCenter.WoxAuthentication;

namespace Dorvalo.Game.Menu.Recovery;

/// <summary>
/// The account dialog. In the menu it links the account to an e-mail address or to Telegram; at start-up it brings
/// back an account that was linked.
/// </summary>
public sealed partial class RecoveryManager : Behaviour
{
    /// <summary>The setting that is 1 once any channel is known to be linked.</summary>
    public const string LinkedAcount = "LinkedAccount";

    /// <summary>The setting that says where the last code went: <see cref="CodeByEmail"/> or <see cref="CodeByTelegram"/>.</summary>
    public const string RecoveyMethod = "RecoveryMethod";

    public const int CodeByEmail = 1;
    public const int CodeByTelegram = 2;

    const float DimAlpha = 0.6f;
    const float FadeInSeconds = 0.5f;
    const float FadeOutSeconds = 0.2f;

    public required TextWidget title;
    public required Node connectTo;
    public required Node connectToEmail;
    public required Node setEmail;
    public required Node confirmEmail;
    public required TextField email;
    public required TextWidget emailConfirmText;
    public required TextField codeFromEmail;

    /// <summary>Holds the two Telegram pages and, in the menu, the mark that Telegram is linked.</summary>
    public required Node TelegramConnected;
    public required Node setTelegram;
    public required Node confirmtelegram;
    public required TextField telegramUserName;
    public required TextField codeFromTelegram;
    public required Node EmailConnected;
    public required Button EmailBtn;
    public required Button TelegramBtn;
    public required Animator dialogeBoxAnim;
    public required Visual bgImage;

    bool isOpen;

    public void deactiveElements() => connectTo.Active = TelegramConnected.Active = connectToEmail.Active = false;

    public void GoToChoicePage()
    {
        deactiveElements();
        connectTo.Active = true;
        if (isTelegramLinked)
            TelegramConnected.Active = true;
    }

    public void GoToEmailSet() => Turn(connectToEmail, setEmail, confirmEmail, email);

    public void GoToEmailConfirmationPage()
    {
        Turn(connectToEmail, confirmEmail, setEmail, codeFromEmail);

        // After a restart the address is no longer typed, but the account found for it still shows it, masked.
        emailConfirmText.Text =
            email.Text.Length > 0
                ? email.Text
                : OptionsOf(Record.alterUSer)
                    .FirstOrDefault(option => option.method == RecoveryMethod.Email)
                    ?.displayData
                    ?? "";
    }

    public void GoToTelegramSetUsernamePage() =>
        Turn(TelegramConnected, setTelegram, confirmtelegram, telegramUserName);

    public void GoToTelegramConfirmCodePage() =>
        Turn(TelegramConnected, confirmtelegram, setTelegram, codeFromTelegram);

    public void OpenRecoveryInStart()
    {
        GoToChoicePage();
        isOpen = true;
        Node.Active = bgImage.Active = true;
        dialogeBoxAnim.Trigger("Open");
        FadeBackground(DimAlpha, FadeInSeconds);
    }

    public void CloseRecoveryInStart() => Close(then: null);

    void Close(Action? then)
    {
        if (!isOpen)
            return;

        isOpen = false;
        dialogeBoxAnim.Trigger("Close");
        FadeBackground(0, FadeOutSeconds)
            .Then(() =>
            {
                Node.Active = bgImage.Active = false;
                then?.Invoke();
            });
    }

    // Reopening stops the fade out, whose end would hide the dialog again.
    Tween FadeBackground(float alpha, float seconds)
    {
        bgImage.StopTweens();
        return bgImage.TintTo(bgImage.Color.WithAlpha(alpha), seconds);
    }

    void Turn(Node channel, Node shown, Node hidden, TextField field)
    {
        deactiveElements();
        (channel.Active, shown.Active, hidden.Active) = (true, true, false);
        field.Focus();
    }

    /// <summary>Null when there is none to send; a malformed one is pointed out to the player.</summary>
    string? TypedAddress()
    {
        var address = email.Text.Trim();
        if (address.Length == 0)
            return null;
        if (WordChecker.IsEmailValid(address))
            return address;

        Dialog.OpenDefault("ایمیل وارد شده صحیح نیست!");
        return null;
    }

    /// <summary>Shows the loading page, and makes the callback that takes it down again when the reply arrives.</summary>
    static Action<Qel.Common.Error?, T?> Awaiting<T>(Action<T> succeeded, Action<Qel.Common.Error> failed)
    {
        OverlayCanvas.setLoading(true);
        return (error, reply) =>
        {
            OverlayCanvas.setLoading(false);
            if (error == null)
                succeeded(reply!);
            else
                failed(error);
        };
    }

    static void ShowMessage(Qel.Common.Error error) => Dialog.OpenDefault(error.message);
}
