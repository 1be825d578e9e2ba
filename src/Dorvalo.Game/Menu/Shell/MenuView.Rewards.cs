/*
 * Builds the home page's buttons for the daily gift, quests, leaderboards, league and news, and
 * the mover of the daily reward panel. The parts that change later, such as timers, the rank and
 * the news badge, leave through out parameters, so that Build can hand them to the views and the
 * manager that fill them. Clicks go through the menu manager.
 */
using Dorvalo.Game.Menu.Daily;

namespace Dorvalo.Game.Menu.Shell;

static partial class MenuView
{
    static Animator GiftButton(out RichLabel timer, out Node icon)
    {
        var button = Kit.Medallion("Art/Icons/gift", "جایزه روزانه");
        button.Clicked += () =>
        {
            Shell.TouchButton("daily_reward");
            Shell.OpenDailyReward(true);
        };
        // Relies on the icon being the medallion's last child. The same node floats in the
        // timeline below and goes out to the daily view.
        var gift = icon = button.Children[^1];
        var countdown = Kit.Pill(out timer, "Art/Icons/clock", 204, 52).At(0, -136);
        timer.FontSize = 30;
        // The gift rises from 2 to 8 in 1.2 seconds and is back at 2 at 2.4, so the loop closes
        // without a jump. The animator sits on a node around both button and countdown, which is
        // what gets placed on the page.
        return new Animator
        {
            Initial = "Float",
            ["Float"] = new Timeline(2.4f) { Loops = true }.Keys(y => gift.Y = y, (0, 2), (1.2f, 8), (2.4f, 2)),
        }.On(new Node().Holding(button, countdown));
    }

    static TransformManager DailyRewardMover(DRManager panel)
    {
        // The panel starts at the mover's place 0, one stage height down, so its first entrance
        // begins off screen.
        Vector2 below = new(0, -Stage.Size.Y);
        panel.Node.Position = below;
        return TransformManager.For(panel.Node, (below, 0.3f, Ease.InCubic), (Vector2.Zero, 0.5f, Ease.OutBack));
    }

    static KitButton QuestButton() =>
        Kit.Medallion("Art/Icons/quests", "ماموریت‌ها", () => Shell.OpenQuestPanel()).Hidden();

    static KitButton LeaderboardsButton(Node page) =>
        Kit.Medallion(
            "Art/Icons/leaderboard",
            "برترین‌ها",
            () =>
            {
                Shell.TouchButton("leaderboard");
                Shell.PushMenu(page);
            }
        );

    /// <summary>Shown while a league runs, with the player's rank and the time that is left.</summary>
    static KitButton LeagueButton(out RichLabel rank, out RichLabel time)
    {
        var button = Kit.Medallion("Art/Icons/league", "لیگ", () => Shell.leagueManager.Init());
        var place = Kit.Pill(out var caption, width: 190, height: 52).At(0, -132);
        caption.Stretched(90, 0, 16, 0).Text = "رتبه";
        rank = Kit.Label(Theme.GoldLabel with { Size = 30, Outline = Color.Clear })
            .Sized(90, 50)
            .At(Anchor.Left, 58, 0);
        var countdown = Kit.Pill(out time, "Art/Icons/clock", 204, 52).At(0, -190);
        (caption.FontSize, time.FontSize) = (30, 30);
        // Hidden at first, like the quest button, until the manager has something to show for it.
        return button.Holding(place.Holding(rank), countdown).Hidden();
    }

    static KitButton NewsButton(Node window, out Node badge)
    {
        var button = Kit.Medallion("Art/Icons/news", "اخبار");
        button.Clicked += () =>
        {
            Shell.TouchButton("news");
            Shell.PushMenu(window);
        };
        badge = button.Add(Kit.Badge(size: 56).At(-56, 52).Hidden());
        return button;
    }
}
