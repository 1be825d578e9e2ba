/*
 * Carries out the effects that the timelines of WinView ask for at set moments: star dust,
 * confetti, fireworks, the mascot's dance and the gem count. The count reads its prize from the
 * panel's text and ends by triggering the panel's "FixCurrency".
 */
using System.Globalization;
using Dorvalo.Game.Match.Controls;

namespace Dorvalo.Game.Match.Ending;

/// <summary>The effects that the win panel's animation calls for.</summary>
public sealed class StarParticle : Behaviour
{
    /// <summary>
    /// WinView also derives the length of its counting timeline and the spacing of its gems from
    /// this.
    /// </summary>
    public const float CounterSeconds = 3;

    public required Particles[] startParticle;

    /// <summary>Has the trigger "Start".</summary>
    public required Animator snakeAnim;
    public required Particles confetti;
    public required Particles firework;
    public required EndGameUI endGameUI;

    /// <summary>The gems won; 0 in a match without a prize.</summary>
    public int Prize => int.TryParse(endGameUI.addedGem.Text, CultureInfo.InvariantCulture, out var prize) ? prize : 0;

    public void PlayParticle(int index)
    {
        // The dust is built hidden, so it has to be active before it plays.
        startParticle[index].Active = true;
        startParticle[index].Play();
    }

    public void PlaySnake() => snakeAnim.Trigger("Start");

    public void PlayConfetti(int count) => StartRoutine(Scatter(confetti, count));

    public void PlayFirework(int count) => StartRoutine(Scatter(firework, count));

    public void PlayCounter()
    {
        // Both values are read once, at the start. From 1200 gems with a prize of 300, half the
        // time shows 1350.
        var (start, prize) = (GameSceneManager.Instance?.currentGem ?? 0, Prize);
        Show(0);
        Node.Animate(CounterSeconds, Show).Then(endGameUI.FixCurrency);

        void Show(float progress) =>
            endGameUI.currencyItemTxt.Text = $"{start + (long)Math.Round((double)progress * prize)}";
    }

    static IEnumerable<Wait> Scatter(Particles effect, int count)
    {
        for (var i = 0; i < count; i++)
        {
            effect.Position = new(Chance.Between(-400, 400), Chance.Between(730, 1100));
            effect.Play();
            yield return Wait.Seconds(effect.Duration);
        }
    }
}
