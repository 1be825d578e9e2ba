/*
 * Takes a card's ready chest through its claim. PreparingToOpenChest moves the chest from the card
 * into a page over the menu and asks the server for the reward while it flies. A paid claim waits
 * for a tap that runs Open and another that runs Close; a refused one goes through ReturnUnopened.
 * Both ways end in PutBack, which gives the chest back to its card, clears isAway and refreshes
 * the panel. Until then isAway keeps out a second claim and any change of status.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.MetaMessage;
using Outcome = Dorvalo.Entity.MyClientUserData.DailyClaclResult.Type;

namespace Dorvalo.Game.Menu.Daily;

using DorvaloAPI;

public sealed partial class DRItem
{
    const float Zoom = 3.5f;
    const float FlightSeconds = 0.5f;
    /// <summary>
    /// Where the fade in ends and PutBack's fade out begins; the two must agree or the page would
    /// jump.
    /// </summary>
    const float PageAlpha = 0.8f;
    const float PageFadeSeconds = 0.2f;

    /// <summary>Has the triggers "Idle", "Shake" and "Open".</summary>
    public required Animator chestAnimator;
    public required Node chestHolder;

    /// <summary>The layer over the menu in which the chest is opened.</summary>
    public required Node canvasChest;
    public required Visual chestPage;
    public required RibbonChest ribbonChest;
    public required Node touchPlace;
    public required Node afterClosePos;

    /// <summary>
    /// Flipped by each tap, so the first opens the chest, the second closes it, and the card is
    /// ready for another round.
    /// </summary>
    public bool isOpend;
    public int addedGem;

    bool isAway;

    /// <summary>
    /// The plain node around the ribbon. Close moves this one, and since all the cards share the
    /// ribbon it has to go back to zero afterwards.
    /// </summary>
    Node RibbonHolder => ribbonChest.Node.Parent!;

    /// <summary>Claims the reward, and brings the chest to the middle of the screen meanwhile.</summary>
    public void PreparingToOpenChest()
    {
        // A chest taken from a panel that is sliding away would wait for a tap that could never come, since the
        // panel's end stops this card, and its page would stay over the menu.
        if (isAway || MenuManager.Instance is { DailyRewardShown: false })
            return;

        isAway = true;
        dRManager.clock.Active = false;
        canvasChest.Active = true;
        StartRoutine(Utils.TintCoroutine(chestPage, isFadingIn: true, PageAlpha));

        // Read before the chest changes parents and written back after, so the flight starts where
        // the chest stood on its card.
        var from = ReadyChest.WorldPosition;
        foreach (var chest in chests)
            chest.Active = chest == ReadyChest;
        chestPage.Add(ReadyChest).WorldPosition = from;
        StartRoutine(Utils.ScaleItem(ReadyChest, Zoom * ReadyChest.Scale, FlightSeconds));
        var flight = StartRoutine(
            Utils.MoveItem(ReadyChest, Vector2.Zero, FlightSeconds, () => chestAnimator.Trigger("Shake"))
        );

        // Held before the request goes out; Accept releases it if the claim fails.
        MenuManager.HoldGemCount();
        DorvaloAPI.Instance.sendDailyRewardRequset(
            (error, reply) =>
            {
                var paid = Accept(error, reply);
                // A quick reply waits for the flight to end. Otherwise a tap could open the chest
                // in the air, or a refusal would start a second move against the first.
                StartRoutine(Utils.DoAfterCondition(paid ? AwaitTap : ReturnUnopened, () => !flight.IsRunning));
            }
        );
    }

    /// <summary>Opens the chest, or takes it away when it is open.</summary>
    public void IntractChest()
    {
        // Off until AwaitTap turns it on again, so a double tap cannot open and close the chest at
        // once.
        touchPlace.Active = false;
        isOpend = !isOpend;
        if (isOpend)
            Open();
        else
            StartRoutine(Close());
    }

    bool Accept(RPCError? error, DailyRewardResponse? reply)
    {
        // A missing reply, a missing result and any type but Ok all count as refusals. The error's
        // own message comes first, then the text for the type, then the general one.
        if (reply?.res is not { type: Outcome.Ok } result)
        {
            MenuManager.ReleaseGemCount();
            Dialog.OpenDefault(
                error?.message
                    ?? reply?.res?.type switch
                    {
                        Outcome.NotNow => "هنوز زمان باز کردن این صندوق نرسیده است!",
                        Outcome.Never => "در حال حاضر جایزه روزانه‌ای وجود ندارد!",
                        _ => Localize.Get("Invalid Response"),
                    }
            );
            return false;
        }

        addedGem = result.addedGem;
        AnalyticsHandler.EarnedGems(addedGem, AnalyticsHandler.GemEarnChannel.daily_reward);
        // The day goes out from 0 here and from 1 in the next call: the first chest gives "0" and
        // 1.
        AnalyticsHandler.SetResource(ResourceFlowType.Source, addedGem, "DailyReward", $"{dayId}");
        AnalyticsHandler.DailyReward(dayId + 1);
        return true;
    }

    void AwaitTap() => touchPlace.Active = true;

    void Open()
    {
        ribbonChest.Node.Active = true;
        // The ribbon may still hold another card's amount, so it is filled before it starts.
        ribbonChest.gemNum.Text = gemPrizeNum.Text;
        StartRoutine(ribbonChest.StartAction(AwaitTap));
        chestAnimator.Trigger("Open");
    }

    IEnumerable<Wait> Close()
    {
        var exit = afterClosePos.WorldPosition;
        yield return Wait.For(Utils.MoveItems([ReadyChest, RibbonHolder], [exit, exit], FlightSeconds));
        ribbonChest.Node.Active = ribbonChest.gemNum.Active = ribbonChest.gem.Active = false;
        yield return Wait.For(PutBack());
        RibbonHolder.Position = Vector2.Zero;

        // The panel's end stops this card, so PutBack has to be finished by now and no wait may
        // follow.
        var menu = MenuManager.Instance!;
        menu.OpenDailyReward(false);
        menu.FlyGems(Vector2.Zero, menu.mainCurrencyItem, addedGem);
    }

    void ReturnUnopened()
    {
        StartRoutine(Utils.ScaleItem(ReadyChest, defaultScale, FlightSeconds));
        StartRoutine(
            Utils.MoveItem(ReadyChest, chestHolder.WorldPosition, FlightSeconds, () => StartRoutine(PutBack()))
        );
    }

    IEnumerable<Wait> PutBack()
    {
        // The new parent changes what the chest's position and scale are measured against, so both
        // are set again after the move.
        chestHolder.Add(ReadyChest);
        (ReadyChest.Position, ReadyChest.Scale) = (Vector2.Zero, defaultScale);
        dRManager.clock.Active = true;
        yield return Wait.For(Utils.DoOverTime(PageFadeSeconds, t => chestPage.Alpha = PageAlpha * (1 - t)));
        // Cleared before Init, whose SetStatus skips a card that is still away.
        chestPage.Active = canvasChest.Active = isAway = false;
        chestAnimator.Trigger("Idle");
        dRManager.Init();
    }
}
