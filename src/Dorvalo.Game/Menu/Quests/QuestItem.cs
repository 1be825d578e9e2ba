/*
 * Shows a quest and lets its prize be claimed. Init stores the quest, and SetSatate and Paint turn
 * its state into the visible node, the claim handler, the icon and the colours. ClaimApi sends the
 * stored quest, and OnClaimed either marks the row collected and starts the gem flight or paints
 * it again from the quest.
 */
using Dorvalo.Entity;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.News;
using Dorvalo.NewsModule.Messages;

namespace Dorvalo.Game.Menu.Quests;

using Quest = Entity.Quest;

/// <summary>One quest with its progress and its prize.</summary>
public sealed class QuestItem : Behaviour
{
    /// <summary>
    /// The done colours are for a collected quest; one in state Done, still to be claimed, keeps
    /// the inProg colours.
    /// </summary>
    static readonly Color doneBarColor = ColorSetter.CodeToColor("af8073");
    static readonly Color inProgBarColor = ColorSetter.CodeToColor("09884f");
    static readonly Color doneBarTopColor = ColorSetter.CodeToColor("d1b5a3");
    static readonly Color inProgBarTopColor = ColorSetter.CodeToColor("0dba70");
    static readonly Color doneTxtColor = ColorSetter.CodeToColor("664536");

    /// <summary>By the quest's state: in progress, claimable, collected.</summary>
    public required Node[] states;

    /// <summary>In progress, and reached.</summary>
    public required Sprite[] stateIcons;
    public required Picture sIconImage;
    public required RichLabel titleTxt;
    public required RichLabel[] rewardTxt;
    public required Button claimBtn;
    public required RichLabel doneNumsTxt;
    public required Picture barImage;
    public required Picture barTopImage;

    Quest initData = new();

    public void Init(Quest quest)
    {
        initData = quest;
        titleTxt.Text = quest.title;
        foreach (var reward in rewardTxt)
            reward.Text = $"{quest.prize}";
        SetSatate(quest);
        Paint(quest.state);

        // A quest without counts ends here, with the bar's fill and the numbers untouched.
        if (quest is not NumberQuest counted)
            return;

        // The cast comes before the division and keeps the fraction: 3 of 4 fills 0.75. A target
        // of 0 is taken as 1, which avoids a division by zero.
        barImage.Fill = barTopImage.Fill = (float)counted.colloctedNumber / Math.Max(1, counted.richToNumber);
        doneNumsTxt.Text = $"{counted.colloctedNumber}/{counted.richToNumber}";
    }

    public void SetSatate(Quest quest)
    {
        DeactivaAllStates();
        // A state outside the array shows no node instead of throwing.
        states.ElementAtOrDefault((int)quest.state)?.Active = true;
        // This method runs again after a refusal; a handler left over would send the claim twice
        // on one click.
        claimBtn.RemoveAllListeners();
        if (quest.state == Quest.State.Done)
            claimBtn.Clicked += ClaimApi;
    }

    public void DeactivaAllStates()
    {
        foreach (var state in states)
            state.Active = false;
    }

    public void ClaimApi()
    {
        // A pushed list may replace this row before the reply comes.
        var start = claimBtn.WorldCentre;
        // Held until the reply: a refusal releases the count, a success goes on to the gem flight.
        MenuManager.HoldGemCount();
        OverlayCanvas.setLoading(true);
        EmailNewsApi.Instance.claimQuest(initData, (error, reply) => OnClaimed(error, reply, start));
    }

    public void AfterClaim()
    {
        // Works from the fixed state Collected, not from the stored quest, so the row changes
        // whatever state that quest holds.
        DeactivaAllStates();
        states[(int)Quest.State.Collected].Active = true;
        Paint(Quest.State.Collected);
    }

    void OnClaimed(RPCError? error, QuestClaimResponse? reply, Vector2 start)
    {
        OverlayCanvas.setLoading(false);
        if (reply is not { res: true })
        {
            // Reached with no reply at all as well as with a refusal. Without the release the gem
            // count would stay held.
            MenuManager.ReleaseGemCount();
            // A refusal may carry the quest: collected elsewhere, say, or not finished after all.
            SetSatate(initData);
            Paint(initData.state);
            Dialog.OpenDefault(Refusals.Reason(error, reply));
            return;
        }

        AfterClaim();
        MenuManager.FlyGemsAndTell(start, MenuManager.Instance?.mainCurrencyItem, reply.addedGem);
    }

    void Paint(Quest.State state)
    {
        // Created takes the first icon; Done and Collected share the second.
        sIconImage.Sprite = stateIcons[state == Quest.State.Created ? 0 : 1];
        (barImage.Color, barTopImage.Color, doneNumsTxt.Color) =
            state == Quest.State.Collected
                ? (doneBarColor, doneBarTopColor, doneTxtColor)
                : (inProgBarColor, inProgBarTopColor, Color.White);
    }
}
