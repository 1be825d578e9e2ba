using Dorvalo.Game.Match;
using Dorvalo.Game.Match.Tutorial;
using Dorvalo.Game.Menu.Shell;
using Dorvalo.Game.Menu.Waiting;

namespace Dorvalo.Game.Tests.Support;

/// <summary>
/// A player who does anything at all: clicks anywhere and on whatever can be clicked, drags, turns the wheel, presses
/// keys, types into fields and switches to other windows, in an order that its seed decides. Throughout it checks
/// that the game logs no error and that the player is never kept behind a loading page or a blocker for long.
/// </summary>
public sealed class Monkey
{
    /// <summary>Game seconds that a player would wait behind a loading page or a blocker before giving up.</summary>
    public const double Patience = 15;

    /// <summary>Game seconds with nothing on screen that takes a click, such as a scene change or a board setting up.</summary>
    public const double Stillness = 20;

    const int CheckEvery = 15;
    const int TrailLength = 40;

    static readonly string[] persian = ["سلام", "بازی", "دوست", "مار و پله", "۱۲۳۴", "گل‌پسر", "ی", "ك", "؟"];
    static readonly string[] latin = ["a", "Zed", "monkey_42", "x@y.z", "0", "   ", "<b>", "{0}", "%s", "\"'\\"];

    readonly TestHost game;
    readonly Random random;
    readonly Queue<string> trail = new();
    readonly Dictionary<string, double> blockedFor = [];
    int pagesOpened;

    public Monkey(TestHost game, int seed)
    {
        this.game = game;
        random = new Random(seed);
        game.Stepped += Watch;
    }

    /// <summary>How often each place was seen, by a name such as "MenuScene/Shop" or "GameScene/end panel".</summary>
    public Dictionary<string, int> Places { get; } = [];

    public int Actions { get; private set; }

    /// <summary>The longest time, in game seconds with the focus, that a blocker or stillness lasted, by its name.</summary>
    public Dictionary<string, double> Longest { get; } = [];

    /// <summary>Where each longest wait was, and what had been done just before.</summary>
    public Dictionary<string, string> LongestAt { get; } = [];

    /// <summary>Acts this many times, or until the game has quit.</summary>
    public void Play(int actions)
    {
        for (var i = 0; i < actions && !game.Device.HasQuit; i++)
        {
            try
            {
                Act();
            }
            catch (Exception e) when (e is not MonkeyFailure)
            {
                throw Failure(e.GetType().Name, e);
            }

            Actions++;
            if (game.Errors.Count > 0)
                throw Failure("The game logged an error");
        }
    }

    void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.30)
            ClickControl();
        else if (roll < 0.42)
            ClickAnywhere();
        else if (roll < 0.47)
            TapTwice();
        else if (roll < 0.55)
            Drag();
        else if (roll < 0.59)
            TurnWheel();
        else if (roll < 0.71)
            Do("Escape", () => game.Press(Key.Escape));
        else if (roll < 0.78)
            PressKey();
        else if (roll < 0.85)
            Type();
        else if (roll < 0.89)
            SwitchAway();
        else if (roll < 0.90)
            Do("pointer left", () => game.Send(new PointerLeft()));
        else
        {
            var seconds = random.Next(1, 40) / 10.0;
            Do($"wait {seconds}s", () => game.Run(seconds));
        }

        game.Step(random.Next(0, 16));

        // A page that the game opens comes up in the browser, in front of the game, until the player comes back.
        if (game.Device.Opened.Count > pagesOpened)
        {
            pagesOpened = game.Device.Opened.Count;
            SwitchAway();
        }
    }

    void ClickControl()
    {
        if (Pick(Controls()) is { } control)
            Do($"click {control}", () => game.ClickAt(Jitter(control)));
        else
            ClickAnywhere();
    }

    void ClickAnywhere()
    {
        var point = AnyPoint();
        Do($"click at {point}", () => game.ClickAt(point));
    }

    /// <summary>Two clicks in one frame, as an impatient finger does.</summary>
    void TapTwice()
    {
        var point = Pick(Controls()) is { } control ? Jitter(control) : AnyPoint();
        var pixel = Stage.ToPixel(point);
        Do(
            $"double tap at {point}",
            () =>
                game.Send(
                    new PointerMoved(pixel),
                    new PointerPressed(pixel),
                    new PointerReleased(pixel),
                    new PointerPressed(pixel),
                    new PointerReleased(pixel)
                )
        );
    }

    void Drag()
    {
        var from = random.Next(2) == 0 && Pick(Controls()) is { } control ? control.WorldCentre : AnyPoint();
        var (to, frames) = (AnyPoint(), random.Next(1, 25));
        Do($"drag {from} to {to} in {frames}", () => game.Drag(from, to, frames));
    }

    void TurnWheel()
    {
        var (point, notches) = (AnyPoint(), random.Next(-20, 21) / 2f);
        Do(
            $"wheel {notches} at {point}",
            () => game.Send(new PointerMoved(Stage.ToPixel(point)), new WheelTurned(notches))
        );
    }

    void PressKey()
    {
        Key[] keys = [Key.Enter, Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.H];
        Key[] shortcuts = [Key.A, Key.C, Key.V, Key.X];
        var (key, modifiers) =
            random.Next(4) == 0
                ? (shortcuts[random.Next(shortcuts.Length)], KeyModifiers.Control)
                : (keys[random.Next(keys.Length)], random.Next(5) == 0 ? KeyModifiers.Shift : KeyModifiers.None);
        Do($"key {modifiers} {key}", () => game.Press(key, modifiers));
    }

    /// <summary>Types into the field that has the focus, or first clicks a field when there is one.</summary>
    void Type()
    {
        if (Keyboard.Focus == null && Pick(Reachable(Stage.Root.FindAll<TextField>())) is { } field)
            Do($"click field {field}", () => game.ClickAt(field.WorldCentre));

        var words = random.Next(2) == 0 ? persian : latin;
        var text = string.Concat(Enumerable.Range(0, random.Next(1, 6)).Select(_ => words[random.Next(words.Length)]));
        if (random.Next(20) == 0)
            text = string.Concat(Enumerable.Repeat(text, 60));
        game.Device.Clipboard = random.Next(2) == 0 ? text : "";
        Do($"type \"{text}\"", () => game.Type(text));
    }

    void SwitchAway()
    {
        var frames = random.Next(1, 600);
        Do(
            $"away for {frames} frames",
            () =>
            {
                Stage.SetFocus(false);
                game.Step(frames);
                Stage.SetFocus(true);
                game.Step();
            }
        );
    }

    void Do(string what, Action action)
    {
        trail.Enqueue($"{Frame.Time:0.00}s {Where()}: {what}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
        action();
    }

    Vector2 AnyPoint() =>
        new(
            (float)(random.NextDouble() - 0.5) * Stage.Size.X * 0.99f,
            (float)(random.NextDouble() - 0.5) * Stage.Size.Y * 0.99f
        );

    /// <summary>A point near the control's middle, which is where fingers land.</summary>
    Vector2 Jitter(Node control)
    {
        var spread = control.Extent * control.WorldScale * 0.3f;
        var point =
            control.WorldCentre
            + new Vector2((float)(random.NextDouble() - 0.5) * spread.X, (float)(random.NextDouble() - 0.5) * spread.Y);
        return
            game.CanClick(control)
            && Stage.Root.HitTest(point)?.FindAbove<IPressable>() is { } hit
            && hit == control.FindAbove<IPressable>()
            ? point
            : control.WorldCentre;
    }

    T? Pick<T>(IReadOnlyList<T> items)
        where T : class => items.Count == 0 ? null : items[random.Next(items.Count)];

    /// <summary>The controls that a click can reach now.</summary>
    List<Node> Controls() => Reachable(Stage.Root.FindAll<IPressable>().Select(NodeOf));

    List<T> Reachable<T>(IEnumerable<T> nodes)
        where T : Node => [.. nodes.Where(game.CanClick)];

    static Node NodeOf(IPressable control) => control as Node ?? ((Behaviour)control).Node;

    /// <summary>Runs after every step: records the place, and fails when a blocker has stayed too long.</summary>
    void Watch()
    {
        if (Frame.Count % CheckEvery != 0)
            return;

        var place = Where();
        Places[place] = Places.GetValueOrDefault(place) + 1;

        // A blocker under a dialog is not what the player waits for: the dialog asks something.
        var middle = Stage.Root.HitTest(Vector2.Zero);
        foreach (var (name, blocker) in Blockers())
            Follow(name, blocker?.IsAwake == true && IsWithin(middle, blocker), Patience);
        Follow("nothing to click", Controls().Count == 0, Stillness);
    }

    void Follow(string name, bool isOn, double patience)
    {
        if (!isOn)
        {
            blockedFor.Remove(name);
            return;
        }

        // A player who is in another window waits for nothing.
        if (!Stage.HasFocus)
            return;

        var lasted = blockedFor[name] = blockedFor.GetValueOrDefault(name) + (double)CheckEvery / Stage.StepsPerSecond;
        if (lasted > Longest.GetValueOrDefault(name))
        {
            Longest[name] = lasted;
            LongestAt[name] =
                $"{Where()}, where the middle is {PathOf(Stage.Root.HitTest(Vector2.Zero))}, after "
                + string.Join(" / ", trail.TakeLast(6));
        }
        if (lasted > patience)
            throw Failure($"The player has been behind '{name}' for {lasted:0.0} seconds");
    }

    static IEnumerable<(string, Node?)> Blockers() =>
        [
            ("loading page", OverlayCanvas.instance?.loadingPage),
            ("overlay blocker", OverlayCanvas.instance?.touchBlocker),
            ("menu blocker", MenuManager.Instance?.TouchBlocker),
        ];

    /// <summary>The scene and what is on top in it.</summary>
    internal static string Where()
    {
        var scene = Scenes.Current ?? "none";
        var top =
            Dialog.StackCount > 0 ? "dialog"
            : TutorialManager.Instance != null ? "tutorial"
            : GameController.Instance?.gameSceneManager is { } match
                ? match.winDialoge.Node.Active || match.loseDialoge.Node.Active ? "end panel"
                    : "board"
            : MenuManager.Instance?.stack.TryPeek(out var panel) == true
                ? panel.Get<SearchMMManager>() != null ? "waiting"
                    : NameOf(panel)
            : "";
        return $"{scene}/{top}";
    }

    /// <summary>The name that the menu gives the panel.</summary>
    static string NameOf(Node panel) =>
        typeof(MenuManager)
            .GetFields()
            .FirstOrDefault(field =>
                field.GetValue(MenuManager.Instance) is var value
                && (value == panel || (value as Behaviour)?.Node == panel)
            )
            ?.Name
        ?? panel.ToString();

    MonkeyFailure Failure(string what, Exception? cause = null) =>
        new(
            $"{what}, after {Actions} actions.\nOn screen: {string.Join(" | ", game.Texts.Take(40))}\n"
                + $"A click in the middle meets: {PathOf(Stage.Root.HitTest(Vector2.Zero))}\n"
                + $"Last actions:\n{string.Join('\n', trail)}\nErrors:\n{string.Join('\n', game.Errors)}",
            cause
        );

    static bool IsWithin(Node? node, Node ancestor) =>
        node != null && (node == ancestor || IsWithin(node.Parent, ancestor));

    static string PathOf(Node? node) => node == null ? "" : $"{PathOf(node.Parent)}/{node}";

    sealed class MonkeyFailure(string message, Exception? cause) : Exception(message, cause);
}
