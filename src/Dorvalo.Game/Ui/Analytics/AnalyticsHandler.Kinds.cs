/*
 * Lists the choices that analytics events can report, from gem channels to the player's first
 * interaction.
 */
namespace Dorvalo.Game.Ui.Analytics;

// The members are sent by name.
public sealed partial class AnalyticsHandler
{
    public enum GemEarnChannel
    {
        instagram,
        twitter,
        telegram,
        in_app_purchase,
        wheel_of_fortune,
        daily_reward,
        video_ad,
        gift_code,
        used_referral_code,
        winning_prize,
    }

    public enum SpentGemsChannel
    {
        match,
        avatar,
        chat_pack,
    }

    public enum MatchmakingResult
    {
        found,
        not_found,
        cancelled,
    }

    public enum AppInteractionType
    {
        online,
        offline,
        profile,
        friendly,
        shop,
        leaderboard,
        newsletter,
    }

    /// <summary>
    /// SendOnce gets this one as a number, online 0, offline 1 and friendly 2, so a member inserted
    /// or moved changes what is reported.
    /// </summary>
    public enum AppInteractionGameType
    {
        online,
        offline,
        friendly,
    }
}
