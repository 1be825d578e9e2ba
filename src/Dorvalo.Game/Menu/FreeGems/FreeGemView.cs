/*
 * Builds the page of ways to earn gems and wires its buttons to the FreeGemMenu it returns. Build
 * makes the rows first, with click handlers that capture the local menu variable, and sets that
 * variable only in its return statement, so no handler may run before then. The gift and referral
 * rows open one shared window, which holds a form for each and is returned unplaced. Package
 * extends the plain Offer row with a prize and a "received" mark, and hands their references to
 * the menu in a PackageRow.
 */
using Dorvalo.Game.Menu.Shell;
using static Dorvalo.Entity.Catalog;

namespace Dorvalo.Game.Menu.FreeGems;

static class FreeGemView
{
    const float RowGap = 18;
    const int LongestCode = 64;

    /// <summary>The page. Its <see cref="FreeGemMenu.refGiftWindow"/> is for the caller to lay over the whole shop.</summary>
    public static FreeGemMenu Build()
    {
        // The lambdas below read this variable when clicked, not when created. Passing a method
        // group such as menu.RedeemGift instead would evaluate it here, while it is still null.
        FreeGemMenu menu = null!;
        FreeGemMenu.PackageRow[] social =
        [
            Social(FreeGemPackage.Instagram, "camera", "اینستاگرام"),
            Social(FreeGemPackage.Twitter, "bird", "توییتر"),
            Social(FreeGemPackage.Telegram, "paper-plane", "تلگرام"),
        ];
        // Kept as a whole PackageRow, because its prize, mark and button go to the menu although
        // its Root is later replaced.
        var referral = Package(
            "add-friend",
            "کد معرف",
            "ثبت کد",
            () => menu.OpenDialogRefGift(FreeGemMenu.ReferralForm)
        );

        // Without a prize for referrals the invitation has nothing to promise, so the two go together.
        var friends = Kit.Down(
            RowGap,
            referral.Root,
            Offer(
                "friends",
                "دعوت از دوستان",
                Hint("هر دو الماس می‌گیرید"),
                Act(ButtonLook.Orange, "دعوت", () => menu.ShareWithFriends())
            )
        );
        var gift = Offer(
            "ticket",
            "کد هدیه",
            Hint("کد دارید؟ واردش کنید"),
            Act(ButtonLook.Blue, "وارد کردن", () => menu.OpenDialogRefGift(FreeGemMenu.GiftForm))
        );
        var daily = Offer(
            "gift",
            "جایزه روزانه",
            Hint("هر روز یک صندوق"),
            Act(ButtonLook.Orange, "باز کردن", () => menu.OpenDailyReward())
        );
        var video = Offer(
            "video",
            "تماشای ویدیو",
            Prize(out var videoPrize),
            Act(ButtonLook.Green, "تماشا", () => menu.PlayVideo(ismainMenu: false))
        );
        // Written once, at build time. Without a catalog the interpolated null gives an empty
        // text.
        videoPrize.Text = $"{CatalogManager.GetCatalog()?.prizeOfAddVideo}";

        // Both forms go into the same box, and the constant passed to OpenDialogRefGift tells the
        // menu which one was asked for.
        var instructions = Kit.Paragraph(Theme.Body, "", 730, 210).At(0, 140);
        var giftForm = Form(out var giftCode, "کد هدیه", "دریافت جایزه", () => menu.RedeemGift());
        var referralForm = Form(out var referralCode, "کد معرف", "تایید", () => menu.RedeemReferralCode());
        var box = Kit.Panel(900, 720)
            .Holding(
                instructions,
                giftForm,
                referralForm,
                Kit.CloseButton(() => menu.CloseDialogRefGift()).At(Anchor.TopRight, -26, -26)
            );
        var dim = Kit.Dim();
        // Starts hidden, and the animator's closed callback below deactivates it again. The dim
        // comes first so that the box lies over it.
        var window = Kit.Layer(dim, box).Hidden();

        var list = Kit.List(RowGap);
        list.Content.Holding([video, .. social.Select(row => row.Root), friends, gift, daily]);
        // This assignment gives the handlers above their target. The referral entry takes friends
        // as its Root, so hiding that Root hides the invitation along with the code row.
        return menu = new FreeGemMenu
        {
            videoButtons = [video],
            dailyButton = daily,
            packages = [.. social, referral with { Root = friends }],
            refGiftWindow = window,
            refGiftWinAnim = window.Attach(Kit.PopAnimator(box, dim, closed: () => window.Active = false)),
            refGiftText = instructions,
            giftCode = giftCode,
            referralCode = referralCode,
            giftForm = giftForm,
            referralForm = referralForm,
        }.On(list);

        // The package crosses to the menu as its enum number, so OpenSocialPage depends on those
        // numbers.
        FreeGemMenu.PackageRow Social(FreeGemPackage package, string icon, string title) =>
            Package(icon, title, "سر بزنید", () => menu.OpenSocialPage((int)package));
    }

    static FreeGemMenu.PackageRow Package(string icon, string title, string action, Action onClick)
    {
        // Shares one strip with the prize, without a gap between them. Both references go into the
        // PackageRow, so the menu can switch either one.
        var used = Kit.Across(
                8,
                new Picture("Art/Icons/check-green", 48),
                Kit.Word(Theme.Hint with { Color = Color.Hex(0x27800f) }, "دریافت شد")
            )
            .Sized(0, 54);
        var button = Act(ButtonLook.Green, action, onClick);
        var detail = Kit.Across(0, Prize(out var prize), used).Sized(0, 54);
        return new(Offer(icon, title, detail, button), prize, used, button);
    }

    /// <summary>
    /// Title and detail use the same right inset, 164, which keeps them in one column beside the
    /// medallion.
    /// </summary>
    static Picture Offer(string icon, string title, Node detail, Button button) =>
        Kit.Row(158)
            .Holding(
                new Picture(Surfaces.Medallion)
                    .Sized(122, 122)
                    .At(Anchor.Right, -82, 5)
                    .Holding(new Picture($"Art/Icons/{icon}", 84)),
                Kit.Label(Theme.Heading, title, Alignment.MiddleRight).Sized(360, 60).Dock(Anchor.Right, -164, 36),
                detail.Dock(Anchor.Right, -164, -26),
                button.Dock(Anchor.Left, 24, 8)
            );

    static KitButton Act(ButtonLook look, string text, Action onClick) => Kit.Button(look, text, onClick, 240, 100);

    static Picture Prize(out RichLabel amount) => Kit.Pill(out amount, "Art/Rewards/gem", 170, 54);

    /// <summary>
    /// As tall as the prize pill, 54, so either can fill the detail slot of an Offer row.
    /// </summary>
    static RichLabel Hint(string text) => Kit.Label(Theme.Hint, text, Alignment.MiddleRight).Sized(360, 54);

    /// <summary>
    /// Submitting the field and pressing the button run the same action. The title serves twice:
    /// "کد هدیه" is the ribbon's text and, with the suffix, gives the prompt "کد هدیه را بنویسید".
    /// </summary>
    static Node Form(out TextField code, string title, string action, Action submit)
    {
        var field = Kit.Field(out code, title + " را بنویسید", limit: LongestCode).At(0, -44);
        code.Submitted += _ => submit();
        return Kit.Layer(
            Kit.Ribbon(out _, title).At(Anchor.Top, 0, -6),
            field,
            Kit.Button(ButtonLook.Green, action, submit, 480, 130).At(0, -210)
        );
    }
}
