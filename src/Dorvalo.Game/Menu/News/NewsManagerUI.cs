using Dorvalo.Entity;
using Dorvalo.Game.Services.News;
using Kestro.MultiBuild;

namespace Dorvalo.Game.Menu.News;

/// <summary>The window with the news, the inbox and the page about the game. Choosing a tab marks its items read.</summary>
public sealed class NewsManagerUI : Behaviour
{
    public const int NewsTabId = 0;
    public const int InboxTabId = 1;

    const string Unknown = "unknown";

    /// <summary>By id.</summary>
    public required NewsTab[] newsTabs;
    public required Node About;

    /// <summary>The notice of an empty list, which both lists share.</summary>
    public required Node EmptyItem;
    public required RichLabel EmptyTxt;
    public required InboxHandler inboxHandler;
    public required NewsHandler newsHandler;
    public required Node currencyItem;

    NewsTab? currentTab;
    PlatformType _platformType;

    static EmailNewsApi Api => EmailNewsApi.Instance;

    public void Inject(IMultiBuildConfig config) => _platformType = config.GetCurrentPlatformType();

    public void SelectTab(int id)
    {
        if (currentTab?.id == id)
            return;

        currentTab = newsTabs[id];
        foreach (var tab in newsTabs)
            tab.ChangeStatus(tab.id == id);
        About.Active = inboxHandler.Node.Active = newsHandler.Node.Active = EmptyItem.Active = false;

        if (id == InboxTabId)
            ShowInbox();
        else if (id == NewsTabId)
            ShowNews();
        else
            About.Active = true;
    }

    public void SendSupportMail()
    {
        var me = UserDataManager.getMyUserData();
        var subject = $"Dorvalo-{me?.id ?? Unknown}-{me?.displayName ?? Unknown}-{_platformType}-{Device.AppVersion}";

        // Unescaped, a name could add recipients or a body to the mail.
        Outside.Open($"mailto:{SupportConfig.Instance.Address}?subject={Uri.EscapeDataString(subject)}");
    }

    protected override void OnEnable() => SelectTab(currentTab?.id ?? NewsTabId);

    void ShowInbox()
    {
        inboxHandler.Node.Active = true;
        foreach (var item in Api.userInboxItem.data)
        {
            item.isNew = false;
            // A claim stays on the badge until it is collected.
            item.active &= item is not UserEmailData.Email;
        }

        Api.saveAllEmail();
        inboxHandler.EmptyItem(Api.userInboxItem.Count == 0);
    }

    void ShowNews()
    {
        newsHandler.Node.Active = true;
        foreach (var item in Api.newsList.data)
        {
            item.isNew = false;
            item.active &= item.dactiveLevel == Entity.News.DactiveLevel.Never;
        }

        Api.saveAll();
        newsHandler.EmptyItem(Api.newsList.Count == 0);
    }
}
