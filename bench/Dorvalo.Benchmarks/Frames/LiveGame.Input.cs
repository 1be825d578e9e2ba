using System.Numerics;
using Dorvalo.Engine;
using Dorvalo.Engine.Input;
using Dorvalo.Engine.Nodes;
using Dorvalo.Engine.Widgets;
using Dorvalo.Testing;

namespace Dorvalo.Benchmarks.Frames;

/// <summary>The player's hand: clicks go through the game's own input queue, as the window's would.</summary>
sealed partial class LiveGame
{
    /// <summary>Waits until the control with this label or node name is in reach and at rest, and clicks it.</summary>
    public void Click(string labelOrName, double seconds = 30) =>
        Click(() => Reach.Labelled(labelOrName), labelOrName, seconds);

    public void Click(Node node) => Click(() => [node], node.ToString()!);

    /// <summary>Clicks at once, and gives the game a step to answer.</summary>
    public void ClickAt(Vector2 point)
    {
        foreach (var click in Reach.ClickAt(point))
            InputQueue.Post(click);
        Play(frames: 2);
    }

    /// <summary>Whether a click on the node's middle would reach it, or the control that it is part of.</summary>
    public static bool CanClick(Node node) => Reach.CanClick(node);

    void Click(Func<IEnumerable<Node>> candidates, string what, double seconds = 30)
    {
        var target = new Reach.Settling(candidates);
        PlayUntil(target.IsAtRest, seconds, $"'{what}' to be clickable");
        ClickAt(target.Place);
    }
}
