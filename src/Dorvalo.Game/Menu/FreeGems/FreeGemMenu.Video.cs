/*
 * Plays a rewarded video and pays out its gems. PlayVideo checks the daily limit, mutes the game
 * and starts the video; after a success the server is told, and its reply leads to Reward, which
 * flies the gems to a counter. The loading page and the user's animationActive flag span these
 * callbacks, so each way out has to settle both.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.FreeGems.Video;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Shop;

namespace Dorvalo.Game.Menu.FreeGems;

using DorvaloAPI;

public sealed partial class FreeGemMenu
{
    /// <summary>What would start a video. No ad network is built in, so these are kept hidden.</summary>
    public required Node[] videoButtons;

    public static bool IsVideoAdAvailable() => true;

    /// <summary>
    /// Despite the name nothing is checked: the given nodes are hidden, both when the page opens
    /// and after a reward.
    /// </summary>
    public static void CheckVideoAdButton(IEnumerable<Node> objects)
    {
        foreach (var button in objects)
            button.Active = false;
    }

    /// <param name="ismainMenu">The prize flies to the main panel's counter, and otherwise to the shop's.</param>
    public void PlayVideo(bool ismainMenu)
    {
        // Without a user or a catalog the call ends silently, before anything is muted or covered.
        if ((UserDataManager.getMyUserData(), CatalogManager.GetCatalog()) is not ({ } me, { } catalog))
            return;

        // With a limit of 5, a player who has seen 4 may watch one more, and one who has seen 5 is
        // refused. The count is only read here.
        if (me.videoWatchedCount >= catalog.availbeAddVideoCount)
        {
            Dialog.OpenDefault("تعداد دفعات تماشای ویدیوی روزانه شما به پایان رسیده است");
            return;
        }

        ShopReplies.SetLoading(true);
        AudioManager.SetMute(true);
        me.animationActive = true;
        VideoAdWrapper.PlayVideo(
            (error, provider, success) =>
            {
                // Goes back to the player's own setting and not simply to sound, so a muted game
                // stays muted.
                AudioManager.SetMute(MuteHandler.IsMuted);
                // A failure sets the flag again at once. After a success it stays false for Reward
                // to deal with.
                me.animationActive = !success;

                // After a video the loading page stays, until the server has taken the report.
                ShopReplies.SetLoading(success);
                if (success)
                    DorvaloAPI.Instance.videoSeen(
                        provider,
                        (_, reply) => Reward(me, reply!.addedGem, provider, ismainMenu)
                    );
                else
                    Dialog.OpenDefault(Localize.Get(error?.message));
            }
        );
    }

    void Reward(MyClientUserData me, int gems, Catalog.VideoAdProvider provider, bool ismainMenu)
    {
        ShopReplies.SetLoading(false);
        CheckVideoAdButton(videoButtons);
        // Zero or fewer gems means nothing to fly: the flag returns to true, and neither notice
        // nor analytics follow.
        if (gems <= 0)
        {
            me.animationActive = true;
            return;
        }

        AnalyticsHandler.SetResource(ResourceFlowType.Source, gems, "VideoAd", "Ad");
        var menu = MenuManager.Instance;
        // The counter is null if the menu is gone, and the gems start from the zero point either
        // way.
        MenuManager.FlyGemsAndTell(Vector2.Zero, ismainMenu ? menu?.mainCurrencyItem : menu?.freeGemCurrencyItem, gems);
        AnalyticsHandler.EarnedGems(gems, AnalyticsHandler.GemEarnChannel.video_ad);
        AnalyticsHandler.WatchedVideoAd(provider.ToString());
    }
}
