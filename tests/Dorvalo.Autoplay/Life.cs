/*
 * Plays the game through a Hand, from start-up past the tutorial, if one comes, to the settled
 * main panel, where it reports the player and gems and waits for an order on standard input. The
 * order picks the first of three tasks, which then follow one another in a ring until an exception
 * or a kill ends the run. The game advances only inside the hand's waits, so conditions are polled
 * between steps and some of them also click. Progress goes to standard output through Tell, and a
 * test times its kills by those lines, so their names and their place before or after an action
 * matter.
 */
using System.Collections.Concurrent;
using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Ending;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Menu.Friends;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Tables;
using Dorvalo.Game.Menu.Widgets;
using Dorvalo.Game.Startup;
using Dorvalo.Game.Ui;
using Dorvalo.Game.Ui.Dialogs;
using Dorvalo.Game.Ui.Overlay;
using Dorvalo.Playing;
using Qel.BrenwickGameCenter;
using Rules = Dorvalo.GameLogic.GameLogic;

namespace Dorvalo.Autoplay;

/// <summary>One run of the program, from its start to its end, which is its kill.</summary>
sealed class Life(Hand hand, string friend)
{
    const string Table = "کلاسیک";
    /// <summary>
    /// Seconds for one ordinary wait; SettleInMenu counts them anew after a resumed match.
    /// </summary>
    const double Patience = 90;
    const double LongestMatch = 1800;

    /// <summary>
    /// Filled by the reading thread and emptied by Live, which never blocks on it, so the window
    /// keeps running.
    /// </summary>
    readonly BlockingCollection<string> orders = ReadOrders();
    bool toldSignIn;

    public void Live()
    {
        Tell("started");
        // Set before the first wait, because sign-in can happen during start-up.
        hand.EachStep = NoteSignIn;
        // While there is no Initializer the comparison with null is false, so the wait goes on.
        hand.PlayUntil(
            () => HasLeftStartUp || Initializer.instance?.state >= Initializer.State.INIT_DATA_FETCHED,
            Patience,
            "the start-up"
        );
        CloseNotices();

        // A saved match may open instead of the menu; it passes here and is played by
        // SettleInMenu.
        hand.PlayUntil(
            () => TutorialManager.Instance != null || IsInMatch || IsInSettledMenu,
            Patience,
            "a first screen"
        );
        if (TutorialManager.Instance != null)
            PlayTutorial();

        SettleInMenu();
        var gems = GemsShown;
        Tell($"menu {WoxAuthentication.cachedUserId} {gems}");
        string? order;
        // TryTake returns at once, and the short play keeps the game stepping. Changed gems are
        // told because the test compares them with the server's count before it sends its order.
        while (!orders.TryTake(out order))
        {
            hand.Play(0.1);
            if (gems != GemsShown)
                Tell($"gems {gems = GemsShown}");
        }

        Action[] tasks = [Buy, AskFriend, PlayOnline];
        // An order without a task, "go ", falls to 2 like "go match" and starts with an online
        // match.
        var first = order switch
        {
            "go buy" => 0,
            "go friend" => 1,
            _ => 2,
        };
        // Starting at 1, the order is 1, 2, 0, 1 and so on. Each task expects the main panel,
        // hence the settling after each.
        for (var task = first; ; task = (task + 1) % tasks.Length)
        {
            tasks[task]();
            SettleInMenu();
        }
    }

    void PlayOnline()
    {
        Join();
        PlayMatch();
    }

    static bool HasLeftStartUp => Scenes.Current is SceneNames.Menu or SceneNames.Game;

    static bool IsOnBoard => GameController.Instance?.gameLogic?.myPlayer != null;

    /// <summary>In a match's scene, whether it is being played or its result is shown.</summary>
    static bool IsInMatch =>
        Scenes.Current == SceneNames.Game && GameController.Instance != null && TutorialManager.Instance == null;

    static MenuManager Menu => MenuManager.Instance!;

    static bool IsInSettledMenu => Sight.IsInSettledMenu;

    static string MenuState =>
        MenuManager.Instance is { } menu
            ? $"scene {Scenes.Current}, {menu.stack.Count} panels, top {menu.stack.Peek().Name}, "
                + $"{Dialog.StackCount} dialogs, loading page {OverlayCanvas.instance.loadingPage.Active}, "
                + $"celebration {menu.proCelebration.Active}"
            : $"scene {Scenes.Current}, no menu";

    /// <summary>
    /// Last throws when no CurrencyItem exists, so read this only once the menu is settled.
    /// </summary>
    static string GemsShown => Stage.Root.FindAll<CurrencyItem>().Last().currencyTxt.Text;

    /// <summary>
    /// Null while neither result panel is active, which the callers take as a match still going on.
    /// </summary>
    static EndGameUI? EndPanel =>
        GameController.Instance?.gameSceneManager is { } scene
            ? scene.winDialoge.Node.Active
                ? scene.winDialoge
                : scene.loseDialoge.Node.Active
                    ? scene.loseDialoge
                    : null
            : null;

    /// <summary>
    /// The test drops lines that lack the '@'.
    /// </summary>
    static void Tell(string line) => Console.WriteLine("@" + line);

    static BlockingCollection<string> ReadOrders()
    {
        var orders = new BlockingCollection<string>();
        // ReadLine blocks, so it has a thread of its own, which ends with the input. As a
        // background thread it cannot keep the process alive once Live has thrown.
        new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                orders.Add(line);
        })
        {
            IsBackground = true,
        }.Start();
        return orders;
    }

    /// <summary>
    /// Runs inside the hand's step, so it must not call the hand's waits itself. The flag keeps the
    /// report to one for each run.
    /// </summary>
    void NoteSignIn()
    {
        if (toldSignIn || WoxAuthentication.cachedUserId is not { } id)
            return;
        toldSignIn = true;
        Tell($"signed-in {id}");
    }

    void CloseNotices()
    {
        // The state can only change while the game steps, so each pass plays on even when there
        // was no box to close.
        while (Initializer.instance?.state == Initializer.State.INIT_DATA_FETCHED)
        {
            hand.CloseDialog();
            hand.Play(0.5);
        }
    }

    /// <summary>Back to the main panel, with every message box and celebration answered, and the gems at rest.</summary>
    void SettleInMenu()
    {
        var deadline = Clock.Seconds + Patience;
        string? shown = null;
        var since = Clock.Seconds;
        while (true)
        {
            // A condition that never holds, with no time allowed, makes PlayUntil throw its
            // StuckException, which adds the texts on screen.
            if (Clock.Seconds > deadline)
                hand.PlayUntil(() => false, 0, $"a settled main panel, {Patience} s ({MenuState})");
            hand.Play(0.25);
            if (IsInMatch)
            {
                // A match that was under way when the last run ended is taken up again.
                Tell("resumed");
                PlayMatch();
                // The match may have used far more than Patience, so the menu gets its full time
                // again.
                deadline = Clock.Seconds + Patience;
                continue;
            }
            if (hand.CloseDialog() is { } said)
            {
                Tell($"dialog {said}");
                continue;
            }
            // One obstacle is dealt with in each pass, and the play at the loop's top lets the
            // game react before the next look.
            if (MenuManager.Instance is { } menu && Scenes.Current == SceneNames.Menu)
            {
                if (menu.DailyRewardShown)
                    TakeDailyReward();
                else if (menu.proCelebration.Active && Hand.CanClick(menu.celebrationManager.button))
                    hand.ClickAt(menu.celebrationManager.button.WorldCentre);
                else if (menu.stack.Count > 1 && IsInSettledMenu)
                    Press(Key.Escape);
            }
            // Anything but the bare main panel discards the gem reading, so the time at rest
            // starts over.
            if (!IsInSettledMenu || Menu.stack.Count != 1)
            {
                shown = null;
                continue;
            }
            // The text must stay the same for over 2 seconds. If it changes from 100 to 150 at
            // second 11, the method returns only after second 13.
            if (shown != GemsShown)
                (shown, since) = (GemsShown, Clock.Seconds);
            else if (Clock.Seconds - since > 2)
                return;
        }
    }

    /// <summary>Opens the chest of the day when one is ready, and takes its gems; or closes the panel.</summary>
    void TakeDailyReward()
    {
        // Clickable looks once and does not wait, so the panel gets a second to come up first.
        hand.Play(1);
        if (Clickable("ReadyChest") is { } ready)
        {
            Tell("daily");
            hand.Click(ready);

            // The first tap bursts the chest open, and the second takes its gems.
            hand.Click("OpenedChest");
            // Both taps name the same node, so this pause is what keeps them apart.
            hand.Play(1.6);
            hand.Click("OpenedChest");
            Tell("daily-taken");
        }
        else if (Clickable("Close") is { } close)
            hand.Click(close);
        hand.PlayUntil(() => !Menu.DailyRewardShown, Patience, "the daily chest's panel to go");
    }

    /// <summary>
    /// Takes the last match that a click would reach, or null at once, where the hand's Click would
    /// wait.
    /// </summary>
    static Node? Clickable(string name) =>
        Stage.Root.FindAll<Node>().LastOrDefault(node => node.Name == name && Hand.CanClick(node));

    void Press(Key key)
    {
        InputQueue.Post(new KeyPressed(key, KeyModifiers.None));
        InputQueue.Post(new KeyReleased(key, KeyModifiers.None));
        hand.Play(0.5);
    }

    void PlayTutorial()
    {
        Tell("tutorial");
        for (var step = 0; step < 3; step++)
        {
            hand.Play(1);
            hand.Click("TutorialTouch");
        }
        hand.Play(1);
        hand.Click("Die0");
        // The condition acts too: each poll rolls a waiting die until the tutorial notes the first
        // move.
        hand.PlayUntil(
            () =>
            {
                Roll();
                return TutorialManager.Instance!.selectOnce;
            },
            Patience,
            "the tutorial's first move"
        );
        hand.Play(1);
        hand.Click("TutorialTouch");
        hand.PlayUntil(
            () =>
            {
                Roll();
                return EndPanel != null;
            },
            LongestMatch,
            "the end of the tutorial"
        );
        Tell("tutorial-ended");
        hand.Click("ادامه");
    }

    void Buy()
    {
        hand.Click("فروشگاه");
        hand.Click("الماس");
        hand.Play(1);
        // The shortest price text has the fewest digits, so a five-digit price goes before a
        // six-digit one in the same format.
        var price = Stage
            .Root.FindAll<TextWidget>()
            .Where(label => label.Source.EndsWith("تومان") && Hand.CanClick(label))
            .OrderBy(label => label.Source.Length)
            .First();
        hand.Click(price);
        hand.PlayUntil(() => Hand.Shows("هیچ پولی"), Patience, "the store's confirmation");
        hand.Play(0.4);
        // Told before the click, so that a kill timed from this line can fall before, during or
        // after the purchase.
        Tell("buying");
        hand.Click("تایید خرید");
        hand.PlayUntil(() => Hand.Shows("الماس گرفتید"), Patience, "the purchase's end");
        Tell("bought");
    }

    void AskFriend()
    {
        hand.Click("بازی با دوستان");
        hand.Play(1);
        hand.Click("افزودن دوست");
        hand.Play(0.5);
        // The click comes first because typed text is posted to the input queue without naming a
        // field.
        hand.Click(Menu.pwfManager.searchField);
        hand.Type(friend);
        hand.Click("Search");
        hand.PlayUntil(() => Row() != null, Patience, $"{friend} among those found");
        hand.Play(0.5);
        // Without a button that takes a click, the task ends with no report.
        if (Add() is { } add)
        {
            Tell("asking");
            hand.Click(add);
            hand.PlayUntil(() => Add() == null, Patience, "the request to be taken");
            Tell("asked");
        }

        // Looked up afresh on each call, so the waits above see rows that come, change or go.
        ProfileRow? Row() => Stage.Root.FindAll<ProfileRow>().FirstOrDefault(row => row.username.Text == friend);

        Node? Add() =>
            Row()?.Node.FindAll<TextWidget>().LastOrDefault(text => text.Source == "افزودن" && Hand.CanClick(text));
    }

    void Join()
    {
        hand.Click("بازی آنلاین");
        hand.PlayUntil(() => Menu.stack.Peek() == Menu.MMTables, Patience, "the tables");
        hand.Play(1);
        hand.Click(Stage.Root.FindAll<TableItem>().First(item => item.roomData.title == Table).button);
        Tell("joining");
        hand.PlayUntil(() => IsOnBoard, Patience, "the board");
        Tell("match");
    }

    void PlayMatch()
    {
        // Each poll either finds an end or does one thing. The result panel is checked first, then
        // a return to the menu without a result; a message box goes before the die, which it could
        // cover.
        hand.PlayUntil(
            () =>
            {
                if (EndPanel != null)
                    return true;
                if (Scenes.Current == SceneNames.Menu && IsInSettledMenu)
                    return true;
                if (hand.CloseDialog() is { } said)
                    Tell($"dialog {said}");
                else if (Roll())
                    Tell("rolled");
                return false;
            },
            LongestMatch,
            "the end of the match"
        );
        // The match ended without a result panel, so there is no button to continue with.
        if (EndPanel == null)
        {
            Tell("match-left");
            return;
        }

        Tell("match-ended");
        hand.Play(1);
        hand.Click("ادامه");
        Tell("continued");
    }

    /// <summary>Rolls or plays an own die that stands still and asks for it, as a player would.</summary>
    bool Roll()
    {
        // False means that nothing was clicked, so PlayMatch tells "rolled" only for a click that
        // was really sent.
        if (Sight.WaitingDie is not { } waiting || !Hand.CanClick(waiting.Node))
            return false;

        hand.ClickAt(waiting.Node.WorldCentre);
        return true;
    }
}
