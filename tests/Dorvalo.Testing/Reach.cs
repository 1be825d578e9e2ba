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
}
