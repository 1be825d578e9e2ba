namespace Dorvalo.Testing;

public sealed partial class TestHost
{
    /// <summary>The texts of the labels that are switched on, as they were given.</summary>
    public IEnumerable<string> Texts => Labels.Select(label => label.Source).Where(text => text.Length > 0);

    static IEnumerable<TextWidget> Labels => Stage.Root.FindAll<TextWidget>();

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>Whether a click on the node's middle would reach it, its content or the control that it is part of.</summary>
    public bool CanClick(Node node) => Reach.CanClick(node);

    /// <summary>Waits until the node is in reach and at rest, as a player would, and clicks its middle.</summary>
    public void Click(Node node) => Click(() => [node], node.ToString());

    /// <summary>Clicks the control with this label or this node name.</summary>
    public void Click(string labelOrName) => Click(() => Reach.Labelled(labelOrName), labelOrName);

    public void ClickAt(Vector2 point) => Send(Reach.ClickAt(point));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Send(new PointerPressed(Stage.ToPixel(from)));
        for (var i = 1f; i <= frames; i++)
            Send(new PointerMoved(Stage.ToPixel(Vector2.Lerp(from, to, i / frames))));
        Send(new PointerReleased(Stage.ToPixel(to)));
    }

    public void TurnWheel(Node over, float notches) =>
        Send(new PointerMoved(Stage.ToPixel(over.WorldCentre)), new WheelTurned(notches));

    public void Type(string text) => Send(new TextTyped(text));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Send(new KeyPressed(key, modifiers), new KeyReleased(key, modifiers));

    /// <summary>Delivers the events in one step.</summary>
    public void Send(params InputEvent[] events)
    {
        foreach (var inputEvent in events)
            InputQueue.Post(inputEvent);
        Step();
    }

    void Click(Func<IEnumerable<Node>> candidates, string what)
    {
        var target = new Reach.Settling(candidates);
        RunUntil(target.IsAtRest, what: $"'{what}' to be clickable");
        ClickAt(target.Place);
    }
}
