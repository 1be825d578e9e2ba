namespace Dorvalo.Engine.Routines;

public static partial class Utils
{
    const int TintSteps = 30;

    /// <summary>Bounces the scale up, down, half up and back, taking <paramref name="frames"/> for each leg.</summary>
    public static IEnumerable<Wait> JollyEffect(Node transform, float offset, Action? action, int frames)
    {
        var rest = transform.Scale;
        float[] stops = [0, offset, -offset, offset / 2, 0];
        for (var leg = 1; leg < stops.Length; leg++)
        {
            for (var step = 0; step < frames; step++)
            {
                transform.Scale = rest + new Vector2(float.Lerp(stops[leg - 1], stops[leg], (float)step / frames));
                yield return Wait.EndOfFrame;
            }
        }

        transform.Scale = rest;
        action?.Invoke();
    }

    /// <param name="magnitude">The width of one frame's random step, in world units.</param>
    public static IEnumerable<Wait> Shake(Node trns, float duration, float magnitude)
    {
        var rest = trns.WorldPosition;
        var reach = magnitude * Stage.WorldUnit / 2;
        for (var elapsed = 0f; elapsed < duration; elapsed += Frame.Delta)
        {
            trns.WorldPosition += new Vector2(Chance.Between(-reach, reach), Chance.Between(-reach, reach));
            yield return Wait.EndOfFrame;
        }

        trns.WorldPosition = rest;
    }

    /// <summary>Shows the image and fades it in, or fades it out and hides it, over 30 frames.</summary>
    public static IEnumerable<Wait> TintCoroutine(
        Visual image,
        bool isFadingIn,
        float fadeMaxValue,
        Action? onEnd = null
    )
    {
        // A fade that is overtaken by a newer one must not hide the image when its own 30 frames are over.
        var fade = ++image.LatestFade;
        var start = isFadingIn ? 0 : fadeMaxValue;
        if (isFadingIn)
            image.Active = true;

        for (var step = 1f; step <= TintSteps; step++)
        {
            if (image.LatestFade == fade)
                image.Alpha = Math.Clamp(start + (isFadingIn ? step : -step) / TintSteps, 0, fadeMaxValue);
            yield return Wait.EndOfFrame;
        }

        if (!isFadingIn && image.LatestFade == fade)
            image.Active = false;
        onEnd?.Invoke();
    }
}
