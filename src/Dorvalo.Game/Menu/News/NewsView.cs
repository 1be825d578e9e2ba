/*
 * Builds the news window as a tree of nodes around a NewsManagerUI. Build makes the tabs and two
 * hidden lists, hands the lists to their handlers together with the row factories, connects the
 * clicks and lays it all out on the page. The lists, the about page and the empty notice share one
 * layer, and the window's SelectTab decides which of them show.
 */
using Dorvalo.DI;
using Dorvalo.Game.Menu.Effects;
using Dorvalo.Game.Menu.Shell;

namespace Dorvalo.Game.Menu.News;

/// <summary>The news window: three tabs over their pages, and the support button.</summary>
static class NewsView
{
    /// <summary>
    /// The layer of pages is inset by these two heights, and the tab bar and the rail are placed
    /// from them as well.
    /// </summary>
    const float TabsHeight = 136;
    const float FootHeight = 170;

    public static NewsManagerUI Build()
    {
        var page = MenuPages.Page("اخبار و پیام‌ها").WithCounter();
        // SelectTab uses the id as an index into this array, so id and position must agree. 0 and
        // 1 must also match NewsTabId and InboxTabId; 2 falls through to the about page.
        NewsTab[] tabs = [Tab(0, "اخبار"), Tab(1, "پیام‌ها"), Tab(2, "درباره ما")];
        var (news, inbox) = (Kit.List().Hidden(), Kit.List().Hidden());
        // Placed inside EmptyItem and also passed as EmptyTxt, so a text set through the window
        // appears in the shared notice.
        var emptyText = Kit.Label(Theme.LightBody with { Size = 46 }).Sized(760, 80).At(0, -220);
        var support = SupportButton();

        var window = new NewsManagerUI
        {
            newsTabs = tabs,
            About = About(),
            EmptyItem = new Node().Holding(new Picture("Art/Brand/mascot-sad", 460).At(0, 90), emptyText),
            EmptyTxt = emptyText,
            newsHandler = new NewsHandler { newscontainer = news.Content, newsItemPrefab = NewsRow }.On(news),
            inboxHandler = new InboxHandler { Inboxcontainer = inbox.Content, inboxItemPrefab = InboxRow }.On(inbox),
            currencyItem = page.Header.Children[^1],
        };
        // Stores the platform for the subject of the support mail; without this call the field
        // would keep its default value.
        window.Inject(ProjectInstaller.BuildConfig);
        support.Clicked += window.SendSupportMail;
        // The loop variable is a new one on each pass, so a handler keeps the tab it was made for.
        foreach (var tab in tabs)
            tab.tabButton.Clicked += () => window.SelectTab(tab.id);

        page.Body.Holding(
            Kit.Layer(news, inbox, window.About, window.EmptyItem).Stretched(0, TabsHeight, 0, FootHeight),
            Kit.TabBar(Kit.RowWidth + 20, [.. tabs]).Dock(Anchor.Top, 0, 116 - TabsHeight),
            new Picture(Surfaces.Rail).Sized(Kit.RowWidth + 20, 16).At(Anchor.Bottom, 0, FootHeight),
            support.At(Anchor.Bottom, 0, 88)
        );
        return window.On(page);
    }

    static NewsItem NewsRow()
    {
        // A new card for each call, because the row writes into the card's parts and is attached
        // to the same node.
        var card = new MessageCard("Art/Icons/news");
        return new NewsItem { card = card }.On(card);
    }

    static InboxItem InboxRow()
    {
        var card = new MessageCard("Art/Icons/mail");
        return new InboxItem { card = card }.On(card);
    }

    static NewsTab Tab(int id, string title)
    {
        var tab = Kit.Tab(title, width: 256);
        return new NewsTab
        {
            id = id,
            offTab = tab.OffFace,
            onTab = tab.OnFace,
            tabButton = tab,
        }.On(tab);
    }

    static KitButton SupportButton()
    {
        var button = Kit.Button(ButtonLook.Blue, "تماس با پشتیبانی", width: 560, height: 112)
            .WithIcon("Art/Icons/support");
        // The looping timeline sets the scale from the Pressed parameter: 0 gives 1, and 1 gives 1
        // - 0.06 = 0.94.
        var animator = button.Attach(new Animator { Initial = "Follow" });
        animator["Follow"] = new Timeline(1) { Loops = true }.During(
            0,
            1,
            _ => button.Scale = new(1 - 0.06f * animator.GetParameter(DoAfterIntraction.Pressed))
        );
        button.Sound = null;
        return button.With(
            new DoAfterIntraction
            {
                button = button,
                animator = animator,
                open = true,
            }
        );
    }

    static Node About() =>
        new Node().Holding(
            Kit.Glow(700, Theme.Yellow.WithAlpha(0.3f)).At(0, 90),
            new Picture(Backdrops.Sign).Sized(585, 215).At(0, 405),
            new Picture("Art/Brand/mascot-happy", 400).At(0, 80),
            Kit.Row(300)
                .At(0, -290)
                .Holding(
                    Kit.Paragraph(
                            Theme.Body with
                            {
                                Size = 38,
                            },
                            "دوروالو همان مار و پله قدیمی است، با دو تاس و حریف‌های واقعی. از نردبان‌ها بالا برو و زودتر از همه به خانه صد برس!",
                            740,
                            250
                        )
                        .At(0, 6)
                ),
            Kit.Label(Theme.LightBody with { Size = 34 }, $"نسخه {Device.AppVersion}").At(0, -490)
        );
}
