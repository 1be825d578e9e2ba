/*
 * Asks the stage for 60 frames a second at start.
 */
namespace Dorvalo.Game.Ui.Effects;

public sealed class FrameRateSetter : Behaviour
{
    protected override void OnStart() => Stage.TargetFrameRate = 60;
}
