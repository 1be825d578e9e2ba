/*
 * Builds the text of each game event and passes it to the class's senders. Most methods use
 * SendWithSegment or the Send that takes a function; both read the loaded player data and drop the
 * event while there is none. SetResource and SpentGems skip that check, so they report even before
 * the data is there. The two AppInteraction methods go through SendOnce, which stores a key in the
 * settings and reports only the first call for it.
 */
namespace Dorvalo.Game.Ui.Analytics;

// Reports group events by these texts, so their spelling and separators stay as they are.
public sealed partial class AnalyticsHandler
{
    /// <summary>
    /// The currency is fixed and the flow alone tells the direction: (Sink, 50, "avatar", "7") is
    /// logged as "resource Sink 50 Gem avatar:7".
    /// </summary>
    public static void SetResource(ResourceFlowType flowType, int amount, string itemType, string itemId) =>
        EventsService.ResourceEvent(flowType, "Gem", amount, itemType, itemId);

    /// <summary>
    /// playCount is wins plus losses, so with id 4, 3 wins, 2 losses, 120 gems and segment "b" the
    /// text is "buy_chatpack:5:4:3:120:b".
    /// </summary>
    public static void BuyChatPack(int id) =>
        Send(me => $"buy_chatpack:{playCount()}:{id}:{me.win}:{me.gem}:{me.segmentId}");

    public static void SpentGems(int amount, SpentGemsChannel channel)
    {
        // The spending is recorded twice, here with named values for the usage figures and below
        // as a design text.
        EventsService.UsageEvent("spent_gems", ("amount", amount), ("channel", channel));
        // This is the Send for plain text, which needs no player data; hence no segment stands at
        // the end.
        Send($"spent_gems:{channel}:{amount}");
    }

    public static void WinGame(string matchId, int minutes) => SendWithSegment($"win_game:{matchId}:{minutes}");

    public static void EarnedGems(int count, GemEarnChannel channel) =>
        Send(me => $"earned_gems:{channel}:{count}:{me.win}:{me.lose}:{me.segmentId}");

    public static void LeaveGame(string matchId, int minutes) => SendWithSegment($"leave_game:{matchId}:{minutes}");

    public static void EndGame(string matchId, int minutes) => SendWithSegment($"end_game:{matchId}:{minutes}");

    public static void LeaveTutorial(int step) => SendWithSegment($"Leave_tutorial_new:{step}");

    /// <summary>
    /// No separator stands between "new" and the step: step 3 with "roll" and segment "b" gives
    /// "tutorial_step_new3_roll_b".
    /// </summary>
    public static void TutorialStep(int step, string description) =>
        Send(me => $"tutorial_step_new{step}_{description}_{me.segmentId}");

    public static void ButtonClick(string buttonName) => SendWithSegment($"buttonclick_{buttonName}");

    public static void CheckLeaderBoard(string lbType) => SendWithSegment($"leaderboard:{lbType}");

    public static void CheckLeague(string lbType) => SendWithSegment($"league:{lbType}");

    public static void LoginSuccess() => SendWithSegment("login_success");

    public static void NoInternet() => SendWithSegment("no_internet");

    public static void UnknownError() => SendWithSegment("unknown_error");

    /// <summary>
    /// The result goes out by its member name, as in "matchmaking:not_found:b".
    /// </summary>
    public static void MatchmakingEnded(MatchmakingResult result) => SendWithSegment($"matchmaking:{result}");

    public static void StartGame(string matchId)
    {
        // The count is also 0 while the player data is not loaded, but then SendWithSegment drops
        // the event, so an unknown player is not reported as a new one.
        if (countOfPalys() <= 0)
            FirstMatch();
        SendWithSegment($"start_game:{matchId}");
    }

    /// <summary>
    /// The text ends in a colon and SendWithSegment adds its own, which leaves an empty field:
    /// "first_match::b".
    /// </summary>
    public static void FirstMatch() => SendWithSegment("first_match:");

    public static void SelectTable(Entity.Match m) => SendWithSegment($"select_table:{m.enterFee}:{m.prize}");

    public static void DailyReward(int day) => SendWithSegment($"daily_reward:{day}");

    public static void Purchase(string sku, decimal cost, int addedGem) { }

    public static void InAppPurchase(string sku, decimal cost) => SendWithSegment($"IAP:{sku}:INR");

    /// <summary>
    /// Nothing follows the gems here, not even the segment, yet the event still needs the loaded
    /// player data.
    /// </summary>
    public static void EditUsername() => Send(me => $"edit_username:{playCount()}:{me.win}:{me.gem}");

    public static void BuyAvatar(int id) =>
        Send(me => $"buy_avatar:{playCount()}:{id}:{me.win}:{me.gem}:{me.segmentId}");

    /// <summary>
    /// The id comes after the gems, while BuyAvatar has it right after the play count, so the two
    /// texts cannot be split by the same positions.
    /// </summary>
    public static void ChangeAvatar(int id) =>
        Send(me => $"change_avatar:{playCount()}:{me.win}:{me.gem}:{id}:{me.segmentId}");

    public static void WatchedVideoAd(string channel) => Send(me => $"video_Ad:{channel}:{me.gem}:{me.segmentId}");

    /// <summary>
    /// A bool is written as True or False, so accepting gives "pwf_Invitation::True:b".
    /// </summary>
    public static void InviteFriendlyMatch(bool accept) => SendWithSegment($"pwf_Invitation::{accept}");

    public static void OfflineMatch() => SendWithSegment("offline_match:");

    public static void StartFriendlyMatch() =>
        Send(me => $"start_friendly_match:{playCount()}:{me.win}:{me.gem}:{me.segmentId}");

    public static void CancelFriendlyMatch(bool admin) => SendWithSegment($"pwf_cancel:{admin}");

    public static void RemoveFriend() => SendWithSegment("remove_friend");

    public static void AddFriend(string channel) => SendWithSegment($"add_friend:{channel}");

    public static void LinkAcount(string channel) => SendWithSegment($"link_account:{channel}");

    public static void BlockUser() => SendWithSegment("block_user");

    public static void StartAdminFriendlyMatch(int partNum) => SendWithSegment($"friendly_match:{partNum}");

    public static void GameEvent(string EventName) => SendWithSegment($"game_event{EventName}");

    public static void MenuTutorial(int step) => SendWithSegment($"tutorial_menu{step}");

    /// <summary>
    /// One key serves all the types: once "shop" has been reported, a later "online" is not.
    /// </summary>
    public static void AppInteraction(AppInteractionType type) =>
        SendOnce("AnalyticsHandler.FirstInteraction", "first_interaction", type, type.ToString());

    /// <remarks>Unlike the other first interaction, this one reports the type by its number.</remarks>
    public static void AppInteractionGame(AppInteractionGameType type) =>
        SendOnce("AnalyticsHandler.FirstInteractionGame", "first_interaction_game", type, (int)type);
}
