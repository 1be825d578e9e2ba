/*
 * Plays the board's one-off effects: a hit or bite is a routine that places its container on a
 * cell, shows it for the length of its clip and hides it again, while shakes and lights are simply
 * set off.
 */
namespace Dorvalo.Game.Match.Board;

public sealed partial class BoardManager
{
    const float HitShakeSeconds = 0.3f;
    const float HitShakeMagnitude = 0.05f;

    public required Node biteContainer;
    public required Node hitContainer;
    public required Timeline biteParticle;
    public required Timeline hitParticle;
    public required Animator lightAnimator;

    public IEnumerable<Wait> HitParticle(int targetCell)
    {
        // The shake is not waited for; the routine lasts as long as the hit clip.
        ShakeBoard(HitShakeSeconds, HitShakeMagnitude);
        yield return Wait.For(Burst(hitContainer, hitParticle, targetCell));
    }

    public IEnumerable<Wait> BiteParticle(int targetCell) => Burst(biteContainer, biteParticle, targetCell);

    /// <param name="magnitude">World units.</param>
    public void ShakeBoard(float duration, float magnitude) => tabletop.Shake(duration, magnitude);

    public void ScaleLightAnimation(bool start) => lightAnimator.Trigger(start ? "Start" : "Stop");

    /// <summary>
    /// Each container serves one burst at a time, because a second would move and hide the same
    /// node.
    /// </summary>
    IEnumerable<Wait> Burst(Node effect, Timeline clip, int cell)
    {
        // An effect plays as it wakes, and one whose routine was stopped is awake still.
        effect.Hidden().WorldPosition = CellIndexToPosition(cell);
        effect.Active = true;
        yield return Wait.Seconds(clip.Length);
        effect.Active = false;
    }
}
