namespace Dorvalo.Game.Ui.Effects;

/// <summary>Widens the distance that tells a drag from a click on dense screens.</summary>
public sealed class DragThresholdSetter : Behaviour
{
    const float ReferenceDpi = 160;

    protected override void OnStart() =>
        Pointer.DragThreshold = Math.Max(
            Pointer.DragThreshold,
            (int)(Stage.Dpi * Pointer.DragThreshold / ReferenceDpi)
        );
}
