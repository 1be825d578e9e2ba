/*
 * Opens and closes the daily reward panel and keeps the menu's gift button in step with the time
 * of the next reward. Opening starts the dimming and the slide, whose end runs drManager.Init and
 * then SetDRTimer. Closing restarts the countdown only while the next reward is still ahead. When
 * the countdown ends, the timer hides and the gift begins to shake. The countdown, the shaking and
 * the dimming are held in fields so that a later call can stop them.
 */
using Dorvalo.Game.Menu.Daily;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    const float GiftShakePause = 10;

    /// <summary>The panel has opened by itself, which it does once in a process.</summary>
    public static bool IsDailyRewardOpend;

    public required DRManager drManager;
    public required TransformManager dailyRewardTM;
    public required Visual DailyBG;
    public required Animator DRBtnAnimator;

    Routine? dailyTimer;
    Routine? giftShake;
    Routine? dailyDimming;

    static bool HasDailyRewards => CatalogManager.GetCatalog()?.dailyRewards is { Count: > 0 };

    /// <summary>
    /// OpenDailyReward does not set IsDailyRewardOpend; CheckRateProSpinDR does so after calling
    /// it, so opening the panel by other means does not use up the automatic opening.
    /// </summary>
    static bool IsDailyRewardDue =>
        !IsDailyRewardOpend && HasDailyRewards && HasPlayed && Me.nextDailytime < MainApi.CurrentUtc;

    /// <summary>False from the moment that the panel is asked to go, while it still slides away.</summary>
    public bool DailyRewardShown { get; private set; }

    public void OpenDailyReward(bool opening)
    {
        DailyRewardShown = opening;

        // Otherwise a panel that is closed at once would leave its backdrop behind.
        dailyDimming?.Stop();
        if (opening)
        {
            dailyDimming = StartRoutine(DimForDailyReward());
            dailyRewardTM.SetMovement(1, deactivate: false, onEnd: (Action)drManager.Init + SetDRTimer);
            DRBtnShaking(false);
            dailyTimer?.Stop();
            return;
        }

        StartRoutine(Utils.TintCoroutine(DailyBG, isFadingIn: false, 0.3f));
        dailyRewardTM.SetMovement(0, deactivate: true);
        if (MainApi.CurrentUtc < Me.nextDailytime)
            SetDRTimer();
    }

    public void SetDRTimer()
    {
        if (!HasDailyRewards)
        {
            DRBtnAnimator.Node.Active = false;
            return;
        }

        var holder = drManager.timerMenuTxt.Parent!;
        DRBtnShaking(false);
        holder.Active = true;
        dailyTimer?.Stop();
        dailyTimer = StartRoutine(
            Countdown.Until(Me.nextDailytime, drManager.timerMenuTxt, Countdown.AsClock, Due, every: 1)
        );

        void Due()
        {
            holder.Active = false;
            DRBtnShaking(true);
        }
    }

    public void DRBtnShaking(bool start)
    {
        // A punch that is stopped midway would leave the icon tilted, so the angle goes back to 0.
        drManager.giftIcon.StopTweens();
        drManager.giftIcon.Rotation = 0;
        giftShake?.Stop();
        if (start)
            giftShake = StartRoutine(ShakeGift());
    }

    IEnumerable<Wait> DimForDailyReward()
    {
        // A close within this half second stops the routine before the backdrop has begun to tint.
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(Utils.TintCoroutine(DailyBG, isFadingIn: true, 0.7f));
    }

    IEnumerable<Wait> ShakeGift()
    {
        // The loop has no exit of its own and runs until DRBtnShaking stops giftShake. The first
        // punch comes after 10 seconds.
        while (true)
        {
            yield return Wait.Seconds(GiftShakePause);
            drManager.giftIcon.PunchRotation(10, duration: 2, vibrato: 5);
        }
    }
}
