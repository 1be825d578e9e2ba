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
        Click(
            () =>
                Stage
                    .Root.FindAll<Node>()
                    .Where(node => node.Name == labelOrName || (node as TextWidget)?.Source == labelOrName),
            labelOrName,
            seconds
        );

    public void Click(Node node) => Click(() => [node], node.ToString()!);

    /// <summary>Clicks at once, and gives the game a step to answer.</summary>
    public void ClickAt(Vector2 point)
    {
        var pixel = Stage.ToPixel(point);
        InputQueue.Post(new PointerMoved(pixel));
        InputQueue.Post(new PointerPressed(pixel));
        InputQueue.Post(new PointerReleased(pixel));
        Play(frames: 2);
    }

    /// <summary>Whether a click on the node's middle would reach it, or the control that it is part of.</summary>
    public static bool CanClick(Node node) => Reach.CanClick(node);

    void Click(Func<IEnumerable<Node>> candidates, string what, double seconds = 30)
    {
        Vector2? place = null;
        PlayUntil(IsAtRest, seconds, $"'{what}' to be clickable");
        ClickAt(place!.Value);

        bool IsAtRest()
        {
            (var before, place) = (place, candidates().LastOrDefault(CanClick)?.WorldCentre);
            return (place - before)?.Length() < 2;
        }
    }
}
