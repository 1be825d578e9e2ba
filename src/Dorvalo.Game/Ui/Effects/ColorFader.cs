/*
 * Fades a target by scaling its colour's alpha over time. The public methods hand their steps to
 * Begin, which runs them in one routine and holds the fading flag until they end. In records the
 * target's colour and Out puts that record back, so a fade-out depends on the fade-in before it.
 */
namespace Dorvalo.Game.Ui.Effects;

/// <summary>Fades a picture in and out. A fade asked for while another runs is ignored.</summary>
public sealed class ColorFader : Behaviour
{
    public required Visual target;
    public bool fading;

    /// <summary>The colour at full strength, as the last fade-in found it.</summary>
    public Color defaultColor = Color.White;

    public void FadeIn(float duration) => Begin(In(duration));

    public void FadeOut(float duration) => Begin(Out(duration));

    public void FadeInOut(float inTime, float remainTime, float outTime) => Begin(InOut(inTime, remainTime, outTime));

    /// <summary>
    /// A routine cut short would not reach its own reset, and later fades would then be ignored.
    /// </summary>
    protected override void OnDisable() => fading = false;

    void Begin(IEnumerable<Wait> fade)
    {
        if (!fading)
            StartRoutine(Run());

        IEnumerable<Wait> Run()
        {
            fading = true;
            yield return Wait.For(fade);
            fading = false;
        }
    }

    IEnumerable<Wait> In(float duration)
    {
        (defaultColor, target.Visible) = (target.Color, true);
        yield return Wait.For(Utils.DoOverTime(duration, Show));
        Show(1);
    }

    /// <summary>
    /// Restores the full colour while hiding the target, so the next fade-in does not record an
    /// alpha of 0.
    /// </summary>
    IEnumerable<Wait> Out(float duration)
    {
        yield return Wait.For(Utils.DoOverTime(duration, dt => Show(1 - dt)));
        (target.Color, target.Visible) = (defaultColor, false);
    }

    IEnumerable<Wait> InOut(float inTime, float remainTime, float outTime)
    {
        yield return Wait.For(In(inTime));
        yield return Wait.RealSeconds(remainTime);
        yield return Wait.For(Out(outTime));
    }

    void Show(float strength) => target.Color = defaultColor.WithAlpha(defaultColor.A * strength);
}
