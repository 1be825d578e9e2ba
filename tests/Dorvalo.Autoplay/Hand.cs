using Dorvalo.Desktop;
using Dorvalo.Game.Ui.Dialogs;
using Dorvalo.Testing;

namespace Dorvalo.Autoplay;

/// <summary>
/// Runs the program's window at its own pace and does a player's share between the steps: clicks go through the
/// game's own input queue, as the window's would.
/// </summary>
sealed class Hand(App app)
{
    readonly StepPacer pacer = new(Clock.Seconds);

    /// <summary>Called before each step; a hand that waits still answers what must be answered.</summary>
    public Action? EachStep { get; set; }

    /// <exception cref="StuckException">The condition did not hold in time.</exception>
    public void PlayUntil(Func<bool> reached, double seconds, string what)
    {
        var deadline = Clock.Seconds + seconds;
        while (!reached())
        {
            if (Clock.Seconds > deadline)
                throw new StuckException($"Waited {seconds} seconds for {what}. On screen: {OnScreen}");
            Step();
        }
    }

    public void Play(double seconds)
    {
        var end = Clock.Seconds + seconds;
        while (Clock.Seconds < end)
            Step();
    }

    /// <summary>Waits until the control with this label or node name is in reach and at rest, and clicks it.</summary>
    public void Click(string labelOrName, double seconds = 30) =>
        Click(() => Reach.Labelled(labelOrName), labelOrName, seconds);

    public void Click(Node node, double seconds = 30) => Click(() => [node], node.ToString()!, seconds);

    public void ClickAt(Vector2 point)
    {
        foreach (var click in Reach.ClickAt(point))
            InputQueue.Post(click);
        Play(0.05);
    }

    public void Type(string text)
    {
        InputQueue.Post(new TextTyped(text));
        Play(0.05);
    }

    /// <summary>Whether a click on the node's middle would reach it, or the control that it is part of.</summary>
    public static bool CanClick(Node node) => Reach.CanClick(node);

    /// <summary>Whether some text on the screen holds this.</summary>
    public static bool Shows(string text) =>
        Stage.Root.FindAll<TextWidget>().Any(label => label.IsAwake && label.Source.Contains(text));

    /// <summary>Closes the topmost message box that takes a click, and says what it said.</summary>
    public string? CloseDialog()
    {
        if (
            Stage.Root.FindAll<DialogButtonBehaviour>().LastOrDefault(button => CanClick(button.Node)) is not { } button
        )
            return null;

        var said = string.Join(
            " / ",
            button.Node.FindAbove<Dialog>()?.Node.FindAll<TextWidget>().Select(text => text.Text) ?? []
        );
        ClickAt(button.Node.WorldCentre);
        return said;
    }

    static string OnScreen =>
        string.Join(
            " | ",
            Stage.Root.FindAll<TextWidget>().Where(label => label.IsAwake && label.Source != "").Select(l => l.Source)
        );

    void Step()
    {
        int due;
        while ((due = pacer.TakeDueSteps(Clock.Seconds)) == 0)
            Thread.Sleep(1);
        app.Loop.HandleEvents();
        if (app.Loop.IsStopped)
            throw new StuckException("The game quit by itself.");
        EachStep?.Invoke();
        app.Loop.TakeSteps(due);
    }

    void Click(Func<IEnumerable<Node>> candidates, string what, double seconds)
    {
        var target = new Reach.Settling(candidates);
        PlayUntil(target.IsAtRest, seconds, $"'{what}' to be clickable");
        ClickAt(target.Place);
    }
}

sealed class StuckException(string message) : Exception(message);
