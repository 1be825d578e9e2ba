/*
 * Builds the player's box for the main panel and the profile page behind it, both served by one
 * MenuProfile. Build creates the widgets and the behaviour first, because the page's buttons call
 * the behaviour's methods. It then fills the page, adds the help overlay and finally makes the
 * box, whose click pushes the page. The helpers below build the rows and the buttons in them.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Shop;

namespace Dorvalo.Game.Menu.Profile;

static class ProfileView
{
    const string AboutCode =
        "این شناسه کد معرف تو هم هست. آن را به دوستانت بده تا در بخش الماس رایگان وارد کنند و جایزه بگیرند.";
    const string AboutLinking =
        "با اتصال حساب به ایمیل یا تلگرام، نام و الماس‌هایت محفوظ می‌ماند و روی هر دستگاهی می‌توانی آن‌ها را برگردانی.";

    /// <summary>The behaviour lies on the box; a click on that pushes the page.</summary>
    public static MenuProfile Build(out KitPage page)
    {
        // Each call returns the framed node to place and, through out, the picture inside.
        // MenuProfile.SetAvatar gives both pictures the same sprite.
        var smallAvatar = Kit.Avatar(out var small, 160);
        var largeAvatar = Kit.Avatar(out var large, 300);
        // Caps the name at 20 characters; the lower bound of four is checked in
        // MenuProfile.ObjectionTo. The returned node goes into the row, while the out value is the
        // text field that is read.
        var nameField = Kit.Field(out var name, "نام کاربری", 520, limit: 20);
        // The two link containers lie in the same row and are switched by CheckForLinkedAcount, so
        // they may overlap. The same holds for the two help texts, of which OpenInfo shows one.
        var profile = new MenuProfile
        {
            avatar = small,
            avatarProfile = large,
            displayName = Kit.PlayerName(Theme.Label with { Size = 40 }, Alignment.MiddleRight),
            displayNameProfile = name,
            winNum = Kit.Word(Theme.GoldLabel with { Size = 36 }),
            refCode = Kit.Label(Theme.Heading with { Size = 40 }, alignment: Alignment.MiddleLeft),
            recoveryContainer = Kit.Layer(LinkButton(ButtonLook.Green, "اتصال", "Art/Icons/link").Named("Link")),
            EditContainer = Kit.Layer(LinkButton(ButtonLook.Blue, "متصل", "Art/Icons/check").Named("Linked")),
            infoFrame = Kit.Layer().Hidden(),
            infoFrame1 = Kit.Paragraph(Theme.Body, AboutCode, 700, 280).At(0, -20),
            infoFrame2 = Kit.Paragraph(Theme.Body, AboutLinking, 700, 280).At(0, -20),
        };
        // Submitting from the keyboard takes the same path as the green button in NameRow, with
        // the same checks.
        name.Submitted += _ => profile.ChangeDisplayName();

        page = MenuPages.Page("پروفایل").WithCounter();
        // The rows for the id and the account pass an action to Row, true for the help about the
        // code and false for the one about linking. The row for notifications passes none, which
        // leaves its left end free for the switch.
        page.Body.Holding(
            Kit.Glow(620, Theme.Trim.WithAlpha(0.45f)).At(0, 490),
            new KitButton(null, () => MenuPages.Shell.OpenShop(ShopManager.AvatarsTab))
                .Named("ChangeAvatar")
                .Sized(300, 300)
                .At(0, 490)
                .Holding(
                    largeAvatar,
                    new Picture(Surfaces.Medallion)
                        .Sized(92, 92)
                        .At(108, -108)
                        .Holding(new Picture("Art/Icons/edit", 58))
                ),
            Kit.Down(
                    20,
                    NameRow(profile, nameField),
                    Row("Art/Icons/key", "شناسه", () => profile.OpenInfo(true))
                        .Holding(profile.refCode.Stretched(126, 0, 290, 10)),
                    Row("Art/Icons/link", "حساب", () => profile.OpenInfo(false))
                        .Holding(profile.recoveryContainer, profile.EditContainer),
                    Row("Art/Icons/bell", "اعلان‌ها").Holding(NotificationSwitch().At(Anchor.Left, 76, 4))
                )
                .Set(rows => rows.Width = Kit.RowWidth)
                .Dock(Anchor.Top, 0, -410),
            Kit.Button(ButtonLook.Red, "تغییر حساب کاربری", profile.AskForRecoverOldAccount, 620)
                .WithIcon("Art/Icons/exit")
                .At(Anchor.Bottom, 0, 150)
        );
        // Added after the body so that it covers the rows. Within it the touch area lies under the
        // popup, so a tap beside the popup closes the help. The frame starts hidden until OpenInfo
        // turns it on.
        page.Add(
            profile.infoFrame.Holding(
                Kit.Dim(),
                Kit.TouchArea(profile.CloseInfo),
                Kit.Popup("راهنما", 860, 520, profile.CloseInfo).Holding(profile.infoFrame1, profile.infoFrame2)
            )
        );
        // The page must be complete by now, as the box keeps it for its click. The caller gets the
        // behaviour as the result and the page through out.
        return profile.On(Box(profile, smallAvatar, page));
    }

    /// <summary>
    /// The page comes in as a plain parameter because a lambda cannot capture the out parameter of
    /// Build.
    /// </summary>
    static KitButton Box(MenuProfile profile, Node avatar, Node page) =>
        new KitButton(null, () => MenuPages.Shell.PushMenu(page))
            .Named("Profile")
            .Sized(400, 160)
            .Holding(
                new Picture(Surfaces.Plank).Sized(340, 116).At(Anchor.Left, 160, 2),
                profile.displayName.Sized(214, 54).At(-73, 26),
                Kit.Across(
                        8,
                        new Picture("Art/Icons/trophy", 40),
                        profile.winNum,
                        Kit.Word(Theme.GoldLabel with { Size = 34 }, "برد")
                    )
                    .Dock(Anchor.Right, -166, -24),
                avatar.Dock(Anchor.Right)
            );

    /// <summary>Either way the dialog opens, showing what is linked and offering the rest.</summary>
    static KitButton LinkButton(ButtonLook look, string text, string icon) =>
        Kit.Button(look, text, () => MenuPages.Shell.recoveryManager.CheckConnectedRecoveryMethods(), 230, 96)
            .WithIcon(icon)
            .Dock(Anchor.Left, 128, 4);

    /// <summary>
    /// The blue button just puts the focus in the field; the green one sends the name.
    /// </summary>
    static Picture NameRow(MenuProfile profile, Node field) =>
        Kit.Row(170)
            .Holding(
                Kit.IconButton(ButtonLook.Blue, "Art/Icons/edit", profile.ActiveInputField, 96)
                    .Named("EditName")
                    .At(Anchor.Right, -70, 4),
                field.At(22, 4),
                Kit.Button(ButtonLook.Green, "ثبت", profile.ChangeDisplayName, 136, 96).At(Anchor.Left, 88, 4)
            );

    /// <summary>
    /// Without an action to explain it, the row gets no info button. Callers add their own content
    /// to the returned picture.
    /// </summary>
    static Picture Row(string icon, string caption, Action? explain = null)
    {
        var row = Kit.Row(160)
            .Holding(
                new Picture(icon, 88).At(Anchor.Right, -72, 4),
                Kit.Label(Theme.Heading, caption, Alignment.MiddleRight).Sized(220, 80).Dock(Anchor.Right, -134, 4)
            );
        return explain == null
            ? row
            : row.Holding(Kit.IconButton(ButtonLook.Blue, "Art/Icons/info", explain, 80).At(Anchor.Left, 68, 4));
    }

    static KitButton NotificationSwitch()
    {
        // The handler swaps the sprite of the button's last Picture child, taken to be the icon. A
        // picture added to the button before this lookup would be swapped in its place.
        var button = Kit.IconButton(ButtonLook.Orange, "Art/Icons/bell", size: 100).Named("Notifications");
        var notifications = new NotifHandler
        {
            targetImage = button.Children.OfType<Picture>().Last(),
            normalSprite = Sprite.Load("Art/Icons/bell"),
            disableSprite = Sprite.Load("Art/Icons/bell-off"),
        };
        // The switch does its work through this handler alone, as the icon button is made without
        // an action. With attaches the behaviour to the button's node.
        button.Clicked += notifications.Toggle;
        return button.With(notifications);
    }
}
