/*
 * Keeps the news badge equal to the sum of the active news, emails and claims, shows the quest
 * button while there are quests, and looks for a due celebration when a claim is added.
 * FollowNewsAndQuests subscribes to the lists of the shared EmailNewsApi before it loads and
 * requests their items, and the count handlers pass each change to Recount. LeaveNewsAndQuests
 * must remove the same handlers, or the lists would go on calling a menu that has closed.
 */
using Dorvalo.Game.Menu.Quests;
using Dorvalo.Game.Services.News;
using static Dorvalo.Entity.UserEmailData;

namespace Dorvalo.Game.Menu.Shell;

public sealed partial class MenuManager
{
    public required Node newsNotif;
    public required Button dailyQuestBtn;
    public required QuestManager questManager;

    public int news_active;
    public int emails_active;
    public int claims_active;

    static EmailNewsApi Post => EmailNewsApi.Instance;

    public void OpenQuestPanel() => questManager.OpenPanel();

    public void NewsPunch(bool activate)
    {
        if (activate)
            newsNotif.PunchRotation(10, duration: 1).After(3);
    }

    void FollowNewsAndQuests()
    {
        Post.emailList.onActiveChange += CountEmails;
        Post.claimList.onActiveChange += CountClaims;
        Post.newsList.onActiveChange += CountNews;
        Post.loadAll();
        Post.loadAllEmail();

        // On a later visit the lists already hold these items, and loading them again announces nothing.
        (emails_active, claims_active) = (Post.emailList.actives, Post.claimList.actives);
        // Goes through Recount so that the badge is redrawn with the two counts set just above: 2
        // emails, 1 claim and 3 news show 6.
        CountNews(Post.newsList, Post.newsList.actives);

        // Subscribed after the two loads, so claims added during those calls do not trigger
        // CheckRateProSpinDR.
        Post.claimList.onAdd += CheckNewClaim;
        Post.getAllNews(callback: null);
        Post.getEmails(callback: null);

        Post.questList.onCountChange += ShowQuestButton;
        ShowQuestButton(Post.questList, Post.questList.Count);
        Post.getQuests(callback: null);
    }

    /// <summary>The lists outlive the menu.</summary>
    void LeaveNewsAndQuests()
    {
        Post.emailList.onActiveChange -= CountEmails;
        Post.claimList.onActiveChange -= CountClaims;
        Post.newsList.onActiveChange -= CountNews;
        Post.claimList.onAdd -= CheckNewClaim;
        Post.questList.onCountChange -= ShowQuestButton;
    }

    void CountEmails(object list, int count) => Recount(ref emails_active, count);

    void CountClaims(object list, int count) => Recount(ref claims_active, count);

    void CountNews(object list, int count) => Recount(ref news_active, count);

    void Recount(ref int counter, int count)
    {
        counter = count;
        var unread = news_active + emails_active + claims_active;
        // Must read Active before the next line changes it: going from 0 to 1 punches the badge,
        // while going from 1 to 2 only changes its number.
        NewsPunch(unread > 0 && !newsNotif.Active);
        newsNotif.Active = unread > 0;
        newsNotif.Find<TextWidget>()?.Text = $"{unread}";
    }

    void CheckNewClaim(object list, ForClaim claim) => CheckRateProSpinDR();

    void ShowQuestButton(object list, int count) => dailyQuestBtn.Active = count > 0;
}
