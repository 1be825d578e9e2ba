/*
 * Builds the whole menu scene and wires it together. Build creates the views first, in an order
 * set by what they need from one another, puts their buttons into the home page's places, and then
 * hands the panels, badges and effects to one MenuManager. That manager goes on the root node and
 * runs the scene from there. Within a layer a later child stands in front of an earlier one, so
 * the order of the calls is also the order of depth. Click handlers reach the manager through
 * Shell, which has nothing to give while Build is still running.
 */
using Dorvalo.Game.Menu.Daily;
using Dorvalo.Game.Menu.Events;
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Hints;
using Dorvalo.Game.Menu.Leaderboards;
using Dorvalo.Game.Menu.Lobby;
using Dorvalo.Game.Menu.News;
using Dorvalo.Game.Menu.Profile;
using Dorvalo.Game.Menu.Quests;
using Dorvalo.Game.Menu.Recovery;
using Dorvalo.Game.Menu.Shop;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Menu.Waiting;
using static Dorvalo.Game.Menu.Shell.HomePage;

namespace Dorvalo.Game.Menu.Shell;

/// <summary>The menu scene. From back to front: scenery, the stack's panels, popups, and what flies over all.</summary>
static partial class MenuView
{
    static MenuManager Shell => MenuPages.Shell;

    public static void Prepare() => Sprite.Preload("Art/Scenery", "Art/Brand", "Art/Icons", "Art/Rewards");

    public static Node Build()
    {
        var scenery = MenuScenery.Build();
        // Sliding hides the home page and gives it the three places that the stack uses. The
        // manager shows it again when it starts, by putting it at the bottom of the stack.
        var home = new HomePage().Sliding();
        // The dimming must let clicks through, since it lies over the home page and would
        // otherwise catch them while it fades out.
        var dimming = Kit.Dim().Set(dim => dim.BlocksPointer = false).Hidden();
        // The pushed panels, the dimming and the front leaves share this layer, because bringing a
        // panel to the front and then the leaves only orders them among their siblings. Popups
        // have a layer of their own above, so no push can cover them.
        var panels = Kit.Layer(home, dimming);
        var popups = Kit.Layer();
        var effects = new RewardLayers();

        var tables = panels.Add(TablesView.Build());
        var waiting = panels.Spawn(WaitingView.FreeForAll());
        var teamWaiting = panels.Spawn(WaitingView.TwoAgainstTwo());
        var lobby = panels.Spawn(LobbyView.Build());
        var friends = panels.Spawn(FriendsView.Build(lobby, popups, out var tabBadge));
        home.Put(Places.Friends, FriendsButton(friends, out var friendsBadge));
        var profile = ProfileView.Build(out var profilePage);
        panels.Add(profilePage);
        home.Put(Places.Profile, profile.Node);
        var shop = panels.Spawn(ShopView.Build(out var freeGems));
        home.Put(Places.Shop, ShopButton());
        home.Put(Places.FreeGems, FreeGemsButton());
        home.Put(Places.Sound, SoundSwitch());
        var online = home.Put(Places.Online, OnlineButton(tables));
        var rating = home.Put(Places.Rating, RatingButton());
        // The events view and its leaderboard need each other. The view is built first with a
        // lambda that looks the board up at the click, and the board then takes the finished view.
        var events = EventsView.Build(() => Shell.PushMenu(Shell.eventLeaderboard));
        home.Put(Places.Event, events.Node);
        var leaderboards = panels.Spawn(LeaderboardsView.Board());
        var eventBoard = panels.Spawn(LeaderboardsView.EventBoard(events));
        home.Put(Places.Leaderboards, LeaderboardsButton(leaderboards.Node));
        // The button comes before the league panel, which is given the button's rank label.
        var leagueButton = home.Put(Places.League, LeagueButton(out var rankOnMenu, out var leagueTime));
        var league = panels.Spawn(LeaderboardsView.League(rankOnMenu));
        var news = panels.Spawn(NewsView.Build());
        home.Put(Places.News, NewsButton(news.Node, out var newsBadge));
        // The gift button must exist first, as the daily view takes over its timer and icon.
        var gift = GiftButton(out var giftTimer, out var giftIcon);
        home.Put(Places.DailyReward, gift.Node);
        var daily = DailyView.Build(giftTimer, giftIcon, out var chestLayer);
        var dailyDim = Kit.Dim(1).Hidden();
        var quests = QuestView.Build();
        // From back to front: the quests with their back panel, then the dim that covers them when
        // the daily reward opens, then the reward and its chests.
        popups.Holding(quests.backPanel, quests, dailyDim, daily, chestLayer);
        var celebration = popups.Spawn(CelebrationView.Build());
        var rateUsDim = popups.Add(Kit.Dim(0.9f).Hidden());
        var rateUs = popups.Spawn(RatingPanel());
        var recovery = popups.Spawn(RecoveryView.ForMenu());
        recovery.menuProfile = profile;

        // The initializer runs from top to bottom and still adds nodes to the scene as it goes:
        // the front leaves, the gem counter and the quest button. The leaves are added after the
        // panels and so begin in front of them. The flying gem and star are passed as methods, not
        // nodes, so that each flight can make its own piece.
        var menu = new MenuManager
        {
            main = home,
            darkenBackground = dimming,
            downLeaf = panels.Add(MenuScenery.FrontLeaves()),
            TouchBlocker = Kit.Dim(0).Hidden(),
            mainCurrencyItem = home.Put(Places.Gems, MenuPages.GemCounter()),
            menuProfile = profile,
            recoveryManager = recovery,

            MMTables = tables,
            MMWaiting = waiting.Node,
            searchMMManager = waiting,
            MMCoopWaiting = teamWaiting.Node,
            coopManager = teamWaiting,

            shop = shop,
            shopManager = shop,
            freeGemMenu = freeGems,
            freeGemCurrencyItem = shop.currencyItem,

            pwfManager = friends,
            friendlyMM = lobby,
            notifPwf = friendsBadge,
            notifTabInvite = tabBadge,

            leagueBtn = leagueButton,
            leaguetime = leagueTime,
            league = league.Node,
            leagueManager = league,
            leaderboard = leaderboards.Node,
            eventLeaderboard = eventBoard.Node,
            eventsManager = events,

            newsNotif = newsBadge,
            questManager = quests,
            dailyQuestBtn = home.Put(Places.Quests, QuestButton()),
            drManager = daily,
            dailyRewardTM = DailyRewardMover(daily),
            DailyBG = dailyDim,
            DRBtnAnimator = gift,

            rateUs = rateUs.Node,
            rateUsTM = rateUs,
            rateusBG = rateUsDim,
            proCelebration = celebration.Node,
            celebrationManager = celebration,

            gemClaim = RewardLayers.FlyingGem,
            gemContainer = effects.Gems,
            gemTarget = effects.CounterGem,
            gemCurrencyCount = effects.Count,
            gemParticle = effects.Sparks,
            starLeague = RewardLayers.FlyingStar,
            starContainer = effects.Stars,
            infoBox = effects.NoticeBack,
            infoBack = effects.NoticeBack,
            infoTxt = effects.Notice,
            ease = Ease.InOutSine,

            // Last, since the hints dim whatever the main panel holds by now.
            menuTutorialManager = HintsView.Build(scenery, home, online, rating, tables),
        };
        // The hints stand above the flying rewards, and the touch blocker comes last because it
        // has to lie over everything it keeps from being touched.
        return menu.On(Kit.Layer(scenery, panels, popups, effects, menu.menuTutorialManager.Node, menu.TouchBlocker));
    }

    static KitButton OnlineButton(Node tables)
    {
        var button = Kit.PrimaryButton("بازی آنلاین", width: 740, height: 164);
        button.Label.FontSize = 88;
        button.Clicked += () =>
        {
            Shell.TouchButton("online");
            Shell.menuTutorialManager.ResetDim();
            Shell.PushMenu(tables);
        };
        return button.With(new ShineEffect { Target = button.Face, IsPlaying = true });
    }

    static KitButton SoundSwitch()
    {
        var button = Kit.Medallion("Art/Icons/sound", "صدا");
        // The icon is found as the button's last picture, so this must happen before the switch, a
        // picture too, is added to the button.
        var sound = new MuteHandler
        {
            targetImage = button.Children.OfType<Picture>().Last(),
            normalSprite = Sprite.Load("Art/Icons/sound"),
            muteSprite = Sprite.Load("Art/Icons/sound-off"),
        };
        // Handlers run in the order in which they were added. The toggle comes first, so the
        // handler that picks the switch's sprite reads the new state; the other way round it would
        // show the state before the click.
        button.Clicked += sound.Toggle;
        var state = new Picture(Surface()).Named("Switch").Sized(74, 40).At(65, -44);
        button.Clicked += () => state.Sprite = Surface();
        return button.Holding(state).With(sound);

        static Sprite Surface() => MuteHandler.IsMuted ? Surfaces.SwitchOff : Surfaces.SwitchOn;
    }
}
