namespace Dorvalo.Testing;

/// <summary>What a player's click would meet: shared by the test host and the programs that play the real window.</summary>
public static class Reach
{
    /// <summary>Whether a click on the node's middle would reach it, its content or the control that it is part of.</summary>
    public static bool CanClick(Node node) =>
        node.IsAwake
        && Stage.Root.Contains(node.WorldCentre)
        && Stage.Root.HitTest(node.WorldCentre) is { } hit
        && (
            hit == node
            || (
                hit.FindAbove<IPressable>() is { } control
                && control == (node.FindAbove<IPressable>() ?? node.Find<IPressable>())
            )
        );

    /// <summary>The nodes that a click on this label or node name may mean.</summary>
    public static IEnumerable<Node> Labelled(string labelOrName) =>
        Stage
            .Root.FindAll<Node>()
            .Where(node => node.Name == labelOrName || (node as TextWidget)?.Source == labelOrName);

    /// <summary>A player's click at this point of the stage, as the window hands it to the input queue.</summary>
    public static InputEvent[] ClickAt(Vector2 point)
    {
        var pixel = Stage.ToPixel(point);
        return [new PointerMoved(pixel), new PointerPressed(pixel), new PointerReleased(pixel)];
    }

    /// <summary>
    /// Looks, step after step, for the last of some nodes that a click would reach, and holds once it stands still, as
    /// a player waits for a control to settle before clicking it.
    /// </summary>
    public sealed class Settling(Func<IEnumerable<Node>> candidates)
    {
        Vector2? place;

        /// <summary>Where to click, once <see cref="IsAtRest"/> has held.</summary>
        public Vector2 Place => place!.Value;

        public bool IsAtRest()
        {
            (var before, place) = (place, candidates().LastOrDefault(CanClick)?.WorldCentre);
            return (place - before)?.Length() < 2;
        }
    }
}
