/*
 * Takes a gift or referral code from the player to the server and shows the answer.
 * OpenDialogRefGift shows one of two forms, a redeem method sends that form's code behind the
 * loading page, and ShowGift or ShowReferral receives the reply. Both replies pass through
 * EndLoading first, which relies on isWindowOpen to decide whether the back key stays locked.
 */
using Dorvalo.Game.Menu.Shop;
using Dorvalo.Game.Services.News;
using Dorvalo.MetaMessage;
using Dorvalo.NewsModule.Messages;
using static Dorvalo.Game.Ui.Analytics.AnalyticsHandler;

namespace Dorvalo.Game.Menu.FreeGems;

using DorvaloAPI;

// The window for gift and referral codes. The back key is locked for as long as it is open.
public sealed partial class FreeGemMenu
{
    /// <summary>
    /// Any index other than GiftForm opens the referral form.
    /// </summary>
    public const int GiftForm = 0;
    public const int ReferralForm = 1;

    public required Node refGiftWindow;
    public required Animator refGiftWinAnim;
    public required TextWidget refGiftText;
    public required TextField giftCode;
    public required TextField referralCode;

    /// <summary>Each holds its field with the title and the button that go with it.</summary>
    public required Node giftForm;
    public required Node referralForm;

    /// <summary>
    /// What the back lock has to return to after a request, so it changes together with the lock.
    /// </summary>
    bool isWindowOpen;

    public void OpenDialogRefGift(int index)
    {
        var isGift = index == GiftForm;
        LockBack(isWindowOpen = true);
        refGiftWindow.Active = true;
        refGiftWindow.BringToFront();
        refGiftWinAnim.Trigger("Open");
        AudioManager.PlayPopup();
        refGiftText.Text = isGift
            ? "در صورتیکه کد هدیه معتبر در اختیار دارید. کد را در کادر زیر وارد کنید و دکمه دریافت جایزه را بزنید"
            : "لطفا کد معرفی دوست خود را وارد کنید و دکمه تایید را بزنید";
        (giftForm.Active, referralForm.Active) = (isGift, !isGift);
        (isGift ? giftCode : referralCode).Focus();
    }

    /// <summary>The end of the animation hides the window.</summary>
    public void CloseDialogRefGift()
    {
        LockBack(isWindowOpen = false);
        refGiftWinAnim.Trigger("Close");
    }

    public void RedeemGift()
    {
        // Normalise also changes the text on screen: ۱۲a becomes 12a, while letters and spaces
        // stay as typed. An empty field ends here, before the loading page appears.
        if (Normalise(giftCode) is not { Length: > 0 } code)
            return;

        ShopReplies.SetLoading(true);
        EmailNewsApi.Instance.useGiftShortCode(code, ShowGift);
    }

    public void RedeemReferralCode()
    {
        ShopReplies.SetLoading(true);
        DorvaloAPI.Instance.UseReferralCode(Normalise(referralCode), ShowReferral);
    }

    // Another panel has covered the shop, and must not inherit the lock.
    protected override void OnDisable()
    {
        // Releases the lock only if this window took it; a lock held for another reason is left
        // alone.
        if (isWindowOpen)
            LockBack(isWindowOpen = false);
        // Hidden directly, without waiting for the closing animation.
        refGiftWindow.Active = false;
    }

    /// <summary>Rewrites the field's Persian digits as ASCII ones and returns its text.</summary>
    static string Normalise(TextField field) =>
        field.Text = string.Concat(field.Text.Select(c => c is >= '۰' and <= '۹' ? (char)(c - '۰' + '0') : c));

    /// <summary>
    /// The lock is set last, so it follows the window whatever the loading page did to it. If the
    /// page was covered during the request, OnDisable has cleared isWindowOpen and the back key
    /// comes free.
    /// </summary>
    void EndLoading()
    {
        ShopReplies.SetLoading(false);
        LockBack(isWindowOpen);
    }

    /// <summary>
    /// Three outcomes: no reply shows the error, a refusal shows its own text or else the server's
    /// message, and a success tells the gems. The window stays open after each.
    /// </summary>
    void ShowGift(RPCError? error, UseGitCardResponse? reply)
    {
        EndLoading();
        if (reply == null)
            ShopReplies.Tell(error?.message);
        else if (!reply.res)
            Dialog.OpenDefault(GiftCodeRefusal.TextOf(reply) ?? reply.msg);
        else
        {
            // The gain is recorded at once, but EarnedGems waits until the player closes the
            // notice.
            SetResource(ResourceFlowType.Source, reply.addedGem, "GiftCode", "Gift");
            ShopReplies.Tell(Received(reply.addedGem), () => EarnedGems(reply.addedGem, GemEarnChannel.gift_code));
        }
    }

    void ShowReferral(RPCError? error, SetReferalResponse? reply)
    {
        EndLoading();
        // Catches a missing reply and a refused one alike; the error's message goes before the
        // reply's.
        if (reply is not { res: true })
        {
            ShopReplies.Tell(error?.message ?? reply?.msg);
            return;
        }

        // Reads the used prizes again, so the rows behind the window are current before the notice
        // appears.
        Init();
        ShopReplies.Tell(
            Received(reply.gem),
            closed: () =>
            {
                SetResource(ResourceFlowType.Source, reply.gem, "Refferal", "Ref");
                CloseDialogRefGift();
                EarnedGems(reply.gem, GemEarnChannel.used_referral_code);
            }
        );
    }
}
