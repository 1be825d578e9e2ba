/*
 * Builds the account dialog for RecoveryManager, once for the start-up and once for the menu.
 * Build lays out the panel, the pages and the manager, but leaves the buttons and forms without
 * actions. ForStart and ForMenu then fill the choice page with channel rows and bind the controls
 * to the recovering or the linking methods. The Controls record carries the forms from Build to
 * them, since the manager knows the pages only as plain nodes.
 */
using static Qel.BrenwickGameCenter.WoxAuthentication;

namespace Dorvalo.Game.Menu.Recovery;

/// <summary>The account dialog. Its two uses share the pages and differ in wording and in what the buttons do.</summary>
static class RecoveryView
{
    const float Width = 920;

    /// <summary>With room for the most channels that a choice page lists; each one fewer takes a row's pitch off.</summary>
    const float Height = 1160;
    /// <summary>
    /// Must not be less than the channels passed to Build, or the panel would grow beyond Height.
    /// </summary>
    const int MostChannels = 3;
    const float TextWidth = 740;
    const float FirstRowY = -70;
    const float RowPitch = 158;
    const int LongestAddress = 254;
    /// <summary>
    /// Limits the Telegram user name as well as the two codes.
    /// </summary>
    const int LongestCode = 64;
    const string MailIcon = "Art/Icons/mail";
    const string TelegramIcon = "Art/Icons/paper-plane";

    /// <summary>
    /// The start-up's dialog, where all four forms are in use and closing gives the recovery up.
    /// </summary>
    public static RecoveryManager ForStart()
    {
        var dialog = Build(
            "بازیابی حساب",
            "ایمیلی را که به حسابت وصل کرده‌ای بنویس",
            "انتخاب",
            channels: 3,
            out var forms
        );
        // Telegram has two rows: the second goes through chooseRecoveryMethod like e-mail, while
        // the third opens the user name page, from which a code is requested.
        dialog.connectTo.Holding(
            Greeting("Art/Brand/mascot-teacher", "حسابت را از کدام راه برگردانیم؟"),
            Channel(0, MailIcon, "کد به ایمیل", dialog.EmailBtn),
            Channel(1, TelegramIcon, "ورود با تلگرام", dialog.TelegramBtn),
            Channel(
                2,
                "Art/Icons/key",
                "کد به تلگرام",
                Choice("TelegramCode", "انتخاب", dialog.GoToTelegramSetUsernamePage)
            )
        );
        // Does not open the address page itself: chooseRecoveryMethod saves the method first and
        // decides by what is known of the account.
        dialog.EmailBtn.Clicked += () => dialog.chooseRecoveryMethod(RecoveryMethod.Email);
        dialog.TelegramBtn.Clicked += () => dialog.chooseRecoveryMethod(RecoveryMethod.Telegram);
        // Each back button leads one page back: from a code to the address or name it was sent
        // for, and from there to the choice.
        forms.Address.Bind(dialog.SetEmailToRecover, back: dialog.GoToChoicePage);
        forms.EmailCode.Bind(dialog.ConfirmEmailCodeToRecover, back: dialog.GoToEmailSet);
        forms.UserName.Bind(dialog.SetTelegramUserNameToRecover, back: dialog.GoToChoicePage);
        forms.TelegramCode.Bind(dialog.ConfirmTelegramToRecover, back: dialog.GoToTelegramSetUsernamePage);
        forms.Close.Clicked += dialog.CancelRecovery;

        // Below the game's sign.
        dialog.dialogeBoxAnim.Node.Y = -270;
        return dialog;
    }

    /// <summary>Linking from the menu: the choice page says which channels are linked already.</summary>
    public static RecoveryManager ForMenu()
    {
        var dialog = Build(
            "اتصال حساب",
            "ایمیلی را که می‌خواهی به حسابت وصل شود بنویس",
            "اتصال",
            channels: 2,
            out var forms
        );

        // In the menu Telegram is linked in the browser, so its pages give way to the mark of a linked channel.
        dialog.TelegramConnected = LinkedMark();
        // Build's layer for this is empty, so it is replaced too. Both marks have to be set before
        // the rows below dock them, and from then on the manager shows and hides the marks through
        // these fields.
        dialog.EmailConnected = LinkedMark();
        // Each mark is docked at the same place as its row's button but added after it, and at 236
        // by 104 it covers the button's 220 by 96.
        dialog.connectTo.Holding(
            Greeting("Art/Brand/mascot-happy", "حسابت را وصل کن تا روی هر دستگاهی برگردد"),
            Channel(0, MailIcon, "ایمیل", dialog.EmailBtn).Holding(dialog.EmailConnected.Dock(Anchor.Left, 24, 6)),
            Channel(1, TelegramIcon, "تلگرام", dialog.TelegramBtn)
                .Holding(dialog.TelegramConnected.Dock(Anchor.Left, 24, 6))
        );
        // No account has to be found here, so e-mail goes straight to the address page, and
        // Telegram starts linking without a page of its own.
        dialog.EmailBtn.Clicked += dialog.GoToEmailSet;
        dialog.TelegramBtn.Clicked += dialog.ConfirmTelegramToLink;
        // Only the e-mail forms are bound. The Telegram forms stay hidden in the box, as the menu
        // never turns to them.
        forms.Address.Bind(dialog.SetEmailToLink, back: dialog.GoToChoicePage);
        forms.EmailCode.Bind(dialog.ConfirmEmailCodeToLink, back: dialog.GoToEmailSet);
        forms.Close.Clicked += dialog.CloseRecoveryPanel;
        return dialog;
    }

    /// <summary>
    /// The result is hidden and its choice page empty. A caller has to add the rows, bind the forms
    /// it uses and give the close button its action.
    /// </summary>
    static RecoveryManager Build(
        string title,
        string addressPrompt,
        string choiceText,
        int channels,
        out Controls controls
    )
    {
        // The choice page's rows hang from its greeting, so a shorter panel lowers them by half of what it lost.
        var missing = (MostChannels - channels) * RowPitch;
        // Lies on the e-mail code page and is filled by GoToEmailConfirmationPage, to show where
        // the code went.
        var address = Kit.Label(Theme.Heading with { Size = 40, Color = Theme.Teal }).Sized(TextWidth, 56).At(0, -8);
        controls = new(
            new(MailIcon, addressPrompt, "name@example.com", "ارسال کد", LongestAddress),
            new("Art/Icons/mail-open", "کدی را که به ایمیلت فرستادیم بنویس", "کد تایید", "تایید", LongestCode),
            new(TelegramIcon, "نام کاربری تلگرامت را بنویس", "@username", "ارسال کد", LongestCode),
            new("Art/Icons/key", "کدی را که به تلگرامت فرستادیم بنویس", "کد تایید", "تایید", LongestCode),
            Kit.CloseButton(null).At(Anchor.TopRight, -26, -26)
        );
        var ribbon = Kit.Ribbon(out var heading, title).At(Anchor.Top, 0, -6);
        // With two channels missing is 158, so the panel is 1002 high and the choice page sinks by
        // 79. Its first row is then 501 + 70 + 79 = 650 below the top edge, the same as 580 + 70 =
        // 650 with three channels.
        var box = Kit.Panel(Width, Height - missing);
        var dialog = new RecoveryManager
        {
            title = heading,
            connectTo = Kit.Layer().At(0, -missing / 2),
            connectToEmail = Kit.Layer(controls.Address, controls.EmailCode.Holding(address)),
            setEmail = controls.Address,
            confirmEmail = controls.EmailCode,
            email = controls.Address.Field,
            emailConfirmText = address,
            codeFromEmail = controls.EmailCode.Field,
            TelegramConnected = Kit.Layer(controls.UserName, controls.TelegramCode),
            setTelegram = controls.UserName,
            confirmtelegram = controls.TelegramCode,
            telegramUserName = controls.UserName.Field,
            codeFromTelegram = controls.TelegramCode.Field,
            EmailConnected = Kit.Layer().Hidden(),
            EmailBtn = Choice("Email", choiceText),
            TelegramBtn = Choice("Telegram", choiceText),
            dialogeBoxAnim = box.Attach(Kit.PopAnimator(box)),
            bgImage = Kit.Dim(strength: 1).Set(dim => dim.Alpha = 0),
        };
        // The ribbon and the close button come after the pages, so they lie over them and stay
        // while the pages change.
        box.Holding(dialog.connectTo, dialog.connectToEmail, dialog.TelegramConnected, ribbon, controls.Close);
        return dialog.On(Kit.Layer(dialog.bgImage, box).Hidden());
    }

    /// <summary>
    /// Placed relative to the choice page, so it sinks together with the rows when the panel is
    /// shorter.
    /// </summary>
    static Node Greeting(string mascot, string text) =>
        Kit.Layer(
            Kit.Rays(480, Theme.Trim.WithAlpha(0.8f)).At(0, 300),
            new Picture(mascot, 280, 340).At(0, 305),
            Kit.Paragraph(Theme.Body, text, TextWidth, 110).At(0, 72)
        );

    /// <summary>
    /// The action may be left out, as Build does for the e-mail and Telegram buttons: it makes them
    /// before the dialog exists, and the callers add the clicks.
    /// </summary>
    static KitButton Choice(string name, string text, Action? onClick = null) =>
        Kit.Button(ButtonLook.Green, text, onClick, 220, 96).Named(name);

    /// <summary>Lies over the channel's button, which it hides and keeps from being clicked again.</summary>
    static Node LinkedMark() =>
        Kit.Row(104, 236)
            .Named("Linked")
            .Set(mark => mark.BlocksPointer = true)
            .Holding(
                Kit.Across(
                    10,
                    new Picture("Art/Icons/check-green", 60),
                    Kit.Word(Theme.Heading with { Color = Theme.Teal }, "متصل")
                )
            )
            .Hidden();

    /// <summary>
    /// Places count from 0 at the top, which gives heights of -70, -228 and -386; rows 142 high at
    /// a pitch of 158 leave gaps of 16. The name's insets keep it clear of both ends: the button
    /// ends at 24 + 220 = 244, before 270, and the medallion at 76 + 54 = 130, before 148.
    /// </summary>
    static Picture Channel(int place, string icon, string name, Node control) =>
        Kit.Row(142, TextWidth + 20)
            .At(0, FirstRowY - place * RowPitch)
            .Holding(
                new Picture(Surfaces.Medallion).Sized(108, 108).At(Anchor.Right, -76, 4).Holding(new Picture(icon, 66)),
                Kit.Label(Theme.Heading, name, Alignment.MiddleRight).Stretched(270, 0, 148, 8),
                control.Dock(Anchor.Left, 24, 6)
            );

    /// <summary>
    /// Keeps the forms under their own type, because Bind is not available on the manager's Node
    /// fields.
    /// </summary>
    sealed record Controls(
        RecoveryForm Address,
        RecoveryForm EmailCode,
        RecoveryForm UserName,
        RecoveryForm TelegramCode,
        Button Close
    );
}
