namespace Dorvalo.Engine.Sound;

/// <summary>A setting of the mixer to fade to.</summary>
public sealed record MixerSnapshot(float Gain)
{
    public void TransitionTo(float seconds) => Mixer.FadeTo(Gain, seconds);
}

/// <summary>The gain that every source passes through.</summary>
public static class Mixer
{
    static float target = 1;
    static float stepSize;

    public static float Gain { get; private set; } = 1;

    internal static void FadeTo(float gain, float seconds)
    {
        target = gain;
        stepSize = MathF.Abs(gain - Gain) * Frame.Delta / MathF.Max(seconds, Frame.Delta);
    }

    internal static void Advance() => Gain += Math.Clamp(target - Gain, -stepSize, stepSize);
}
