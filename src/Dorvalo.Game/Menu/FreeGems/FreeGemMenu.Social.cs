/*
 * Sends the player to a social page and claims its prize on return, and also offers the invitation
 * to share. Visit tries the app's link, then the web page, and notes the package; OnFocusChanged
 * sends the claim once the game has focus again, and ShowClaim clears the state and tells the
 * result. The routine and the focus events overlap, and they coordinate only through
 * pendingSocialRewardIndex, leftGame and isClaiming.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Shop;
using Dorvalo.MetaMessage;
using static Dorvalo.Entity.Catalog;

namespace Dorvalo.Game.Menu.FreeGems;

using DorvaloAPI;

// A social page's prize is claimed when the player comes back from it.
public sealed partial class FreeGemMenu
{
    /// <summary>
    /// How long an app has to take the focus before the browser is tried.
    /// </summary>
    const float AppLinkSeconds = 1;

    /// <summary>
    /// Visit looks up the same key here and in WebLinks, and a missing key throws, so a new social
    /// page needs an entry in both.
    /// </summary>
    readonly Dictionary<FreeGemPackage, string> DeepLinks = new()
    {
        [FreeGemPackage.Instagram] = "instagram://user?username=" + SocialConfig.Instance.InstagramAccount,
        [FreeGemPackage.Twitter] = "twitter://user?user_id=" + SocialConfig.Instance.TwitterUserId,
        [FreeGemPackage.Telegram] = SocialConfig.Instance.TelegramChannel,
    };

    readonly Dictionary<FreeGemPackage, string> WebLinks = new()
    {
        [FreeGemPackage.Instagram] = SocialConfig.Instance.InstagramPage,
        [FreeGemPackage.Twitter] = SocialConfig.Instance.TwitterPage,
        [FreeGemPackage.Telegram] = SocialConfig.Instance.TelegramChannel,
    };

    /// <summary>
    /// Null while no visit awaits its prize. It is set by Visit and cleared by ShowClaim, or by
    /// Visit itself when neither link opens.
    /// </summary>
    FreeGemPackage? pendingSocialRewardIndex;
    bool leftGame;
    /// <summary>
    /// True from the claim's request to its reply. It keeps a second change of focus from claiming
    /// twice, and Visit from hiding a loading page that now belongs to the claim.
    /// </summary>
    bool isClaiming;

    // On the shell, so that the loading page goes even if this page is covered meanwhile.
    public void OpenSocialPage(int index) => MenuManager.Instance?.StartRoutine(Visit((FreeGemPackage)index));

    public void ShareWithFriends()
    {
        var code = UserDataManager.getMyUserData()?.id;
        // Both answers release this lock, so a further way out of the question would have to do so
        // too.
        LockBack(true);
        Dialog.OpenDefaultYesNo(
            $"هنگامی که دوست شما بازی دوروالو را نصب کند و با کد معرف {code} ثبت‌نام نماید، "
                + $"شما و او هر کدام {PrizeOf(FreeGemPackage.Referal)} الماس دریافت می‌کنید. "
                + "آیا می‌خواهید متن دعوت را با دوست خود به اشتراک بگذارید؟",
            yesAction: () =>
            {
                SharingHandler.Share(
                    $"سلام! بازی دوروالو رو نصب کن، ماروپله آنلاین بازی کن و با کد معرف {code} الماس جایزه بگیر! "
                        + SocialConfig.Instance.ProductPage
                );
                LockBack(false);
            },
            noAction: () => LockBack(false)
        );
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            leftGame = true;
        else if (pendingSocialRewardIndex is { } package && !isClaiming)
        {
            isClaiming = true;
            ShopReplies.SetLoading(true);
            DorvaloAPI.Instance.claimFreePackage(package, (error, reply) => ShowClaim(package, error, reply));
        }
    }

    IEnumerable<Wait> Visit(FreeGemPackage package)
    {
        ShopReplies.SetLoading(true);
        // Must be cleared before the link opens, or a loss of focus from earlier would pass for an
        // app that took the link.
        leftGame = false;
        var opened = Device.OpenUrl(DeepLinks[package]);
        pendingSocialRewardIndex = package;
        yield return Wait.RealSeconds(AppLinkSeconds);

        // No app took the link, so the browser gets the page.
        if (!leftGame)
            opened |= Device.OpenUrl(WebLinks[package]);
        // A player who is back within the second has already started the claim, and ShowClaim then
        // ends the loading.
        if (!isClaiming)
            ShopReplies.SetLoading(false);

        // Without a handler for either link the page never showed, so there is no visit to pay for.
        if (!opened && !isClaiming)
        {
            // Otherwise the next return to the game, from anywhere, would claim the prize.
            pendingSocialRewardIndex = null;
            ShopReplies.Tell(Localize.Get("The browser could not be opened"));
        }
    }

    /// <summary>
    /// The state is cleared on failure as well, so a refused claim is not repeated on the next
    /// focus; the player has to visit the page again.
    /// </summary>
    void ShowClaim(FreeGemPackage package, RPCError? error, FreeGemPackUseResponse? reply)
    {
        (pendingSocialRewardIndex, isClaiming) = (null, false);
        ShopReplies.SetLoading(false);
        Init();
        if (reply is not { res: true })
        {
            ShopReplies.Tell(error?.message ?? reply?.msg);
            return;
        }

        AnalyticsHandler.SetResource(ResourceFlowType.Source, reply.gem, "SocialMedia", package.ToString());

        // The first channels are numbered like the social pages.
        Dialog.OpenDefault(
            Received(reply.gem),
            closeAction: () => AnalyticsHandler.EarnedGems(reply.gem, (AnalyticsHandler.GemEarnChannel)package)
        );
    }
}
