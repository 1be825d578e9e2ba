/*
 * Shows the quests in a pop-up that scales open and shut over a dimmed backdrop. OpenPanel runs
 * Init when the opening tween ends; Init gets the list on the first opening, subscribes to its
 * refreshes and draws it. Each refresh rebuilds the rows and restarts the countdown. When the
 * countdown ends, it requests the quests again without a callback, so a new set reaches the panel
 * through onRefresh.
 */
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Services.News;
using Dorvalo.Shared.Collections;

namespace Dorvalo.Game.Menu.Quests;

using Quest = Entity.Quest;

/// <summary>The quests pop-up: a row for each quest, and the time until the next set.</summary>
public sealed class QuestManager : Behaviour
{
    const float DimAlpha = 0.7f;
    const float PopSeconds = 0.4f;
    const float RowFadeSeconds = 0.2f;
    const float AskAgainSeconds = 5;

    public required RichLabel timeTxt;
    public required Node questsContainer;
    public required Func<QuestItem> questItemPrefab;
    public required Visual backPanel;
    public required Node emptyNotice;

    ListModel<Quest>? questDatas;
    Routine? timerCoroutine;
    DateTime? endAskedAbout;

    public void OpenPanel()
    {
        MenuManager.Instance?.LockBack = true;
        (backPanel.Active, backPanel.Alpha, Node.Scale) = (true, 0, Vector2.Zero);
        Dim(DimAlpha, seconds: 0.5f);
        Pop(1).Eased(Ease.OutBack).Then(Init);
        Node.Active = true;
    }

    public void ClosePanel()
    {
        MenuManager.Instance?.LockBack = false;
        Dim(0, seconds: 0.2f);
        Pop(0).Eased(Ease.InBack).Then(() => Node.Active = backPanel.Active = false);
    }

    public void Init()
    {
        // Later openings skip this, so the handler is subscribed once and the rows are redrawn
        // from the list already held.
        if (questDatas == null)
        {
            questDatas = EmailNewsApi.Instance.getQuestList();
            questDatas.onRefresh += onRefreshData;
            questsContainer.Animate(RowFadeSeconds, t => questsContainer.Opacity = t);
        }

        onRefreshData(questDatas);
    }

    public void onRefreshData(ListModel<Quest> list)
    {
        var quests = list.data.OfType<Quest>().ToList();
        timeTxt.Parent!.Active = quests.Count > 0;
        emptyNotice.Active = quests.Count == 0;
        // Stopped before the list is looked at, so that an empty one leaves no old countdown
        // running.
        timerCoroutine?.Stop();
        // The first quest's finish time stands for the whole set.
        if (quests is [var first, ..])
            SetTimer(first.finishTime);

        questsContainer.DestroyChildren();
        foreach (var quest in quests)
            questsContainer.Spawn(questItemPrefab()).Init(quest);
    }

    public void SetTimer(DateTime end)
    {
        timerCoroutine?.Stop();
        timerCoroutine = StartRoutine(CountDown(end));
    }

    protected override void OnDestroy() => questDatas?.onRefresh -= onRefreshData;

    void Dim(float alpha, float seconds)
    {
        backPanel.StopTweens();
        backPanel.TintTo(backPanel.Color.WithAlpha(alpha), seconds);
    }

    Tween Pop(float scale)
    {
        // Stopping a tween also drops its Then step: reopening during the close keeps the panel
        // from being hidden at the end.
        Node.StopTweens();
        return Node.ScaleTo(scale, PopSeconds);
    }

    IEnumerable<Wait> CountDown(DateTime end)
    {
        yield return Wait.For(Countdown.Until(end, timeTxt, Countdown.AsClock, every: 0.5f));

        // A server whose day has not turned yet answers with the same set, which must not set off a flood of requests.
        if (endAskedAbout == end)
            yield return Wait.Seconds(AskAgainSeconds);
        // Recorded before the request, because the refresh that follows starts a new CountDown,
        // which compares its own end with this one.
        endAskedAbout = end;
        EmailNewsApi.Instance.getQuests(callback: null);
    }
}
