/*
 * Fills the seven cards from the user's record and the catalog, and keeps their statuses in step
 * with the clock. Init does all of it and can be run again, as DRItem does after each claim. When
 * the countdown ends, Due works the statuses out anew, which turns the next chest from NOTReady to
 * Ready.
 */
using Dorvalo.Entity;

namespace Dorvalo.Game.Menu.Daily;

/// <summary>The daily reward panel: this week's seven chests and the time to the next one.</summary>
public sealed class DRManager : Behaviour
{
    public const int rewardCycle = 7;

    const string UnknownPrize = "؟";

    public required RichLabel timeTxt;

    /// <summary>Holds the countdown.</summary>
    public required Node info;
    public required Node clock;

    /// <summary>The countdown under the menu's gift button.</summary>
    public required RichLabel timerMenuTxt;
    public required Node giftIcon;

    public DRItem[] drItems = [];

    Routine? timerCoroutine;

    /// <summary>
    /// The values index statusObjs and chests in DRItem, so DailyView must list both in this order.
    /// </summary>
    public enum Status
    {
        Opened = 0,
        Ready = 1,
        NOTReady = 2,
    }

    public void Init()
    {
        if (UserDataManager.getMyUserData() is not { } me)
            return;

        var prizes = CatalogManager.GetCatalog()?.dailyRewards ?? [];
        // The number of the week's first day: 9 rewards taken give 9 - 2 + 1 = 8, so the cards
        // read 8 to 14.
        var firstDay = me.dailyRewardsCount - me.dailyRewardsCount % rewardCycle + 1;
        foreach (var (index, chest) in drItems.Index())
        {
            chest.gemPrizeNum.Text = index < prizes.Count ? $"+{prizes[index]}" : UnknownPrize;
            chest.dayTxt.Text = $"{firstDay + index}";
        }

        SetStatuses(me);
        info.Active = true;
        // An older countdown would go on writing to the same labels.
        timerCoroutine?.Stop();
        timerCoroutine = StartRoutine(Countdown.Until(me.nextDailytime, timeTxt, ShareWithMenu, Due, every: 1));

        void Due()
        {
            info.Active = false;
            SetStatuses(me);
        }
    }

    protected override void OnStart() => Init();

    static Status StatusOf(int dayId, MyClientUserData me) =>
        dayId < me.nextRewardDay ? Status.Opened
        : dayId == me.nextRewardDay && me.nextDailytime <= MainApi.CurrentUtc ? Status.Ready
        : Status.NOTReady;

    void SetStatuses(MyClientUserData me)
    {
        foreach (var chest in drItems)
            chest.SetStatus(StatusOf(chest.dayId, me));
    }

    /// <summary>
    /// The assignment also returns the text, so one call serves both labels.
    /// </summary>
    string ShareWithMenu(TimeSpan left) => timerMenuTxt.Text = Countdown.AsClock(left);
}
