namespace Dorvalo.Game.Ui.Sound.Synthesis;

/// <summary>One mode of a struck body.</summary>
/// <param name="Ratio">Its frequency over the note's.</param>
/// <param name="Decay">Seconds in which it falls to about a third.</param>
readonly record struct Overtone(double Ratio, double Gain, double Decay);

/// <summary>The raw materials of every sound. Each starts and ends in silence, so it can be laid anywhere.</summary>
static class Waves
{
    const double Rate = ISpeaker.SampleRate;

    /// <summary>After this many decay times an overtone is 52 dB down.</summary>
    const int AudibleDecays = 6;

    public static int SampleCount(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Something struck or plucked: a sum of dying sine waves.</summary>
    public static float[] Strike(double hertz, params Overtone[] overtones)
    {
        var samples = new float[SampleCount(AudibleDecays * overtones.Max(overtone => overtone.Decay))];
        foreach (var (ratio, gain, decay) in overtones)
        {
            // A two-pole resonator rings as a dying sine at two multiplications a sample.
            var angle = Math.Tau * hertz * ratio / Rate;
            var damping = Math.Exp(-1 / (decay * Rate));
            var (pull, drag) = (2 * damping * Math.Cos(angle), damping * damping);
            var (previous, current) = (0.0, gain * Math.Sin(angle));
            for (int i = 1, end = SampleCount(AudibleDecays * decay); i < end; i++)
            {
                samples[i] += (float)current;
                (previous, current) = (current, pull * current - drag * previous);
            }
        }
        return Taper(samples, attack: 0.002, release: 0.01);
    }

    /// <summary>A pure tone that slides from one note to another: a bubble, a whistle, a drum skin.</summary>
    /// <param name="attack">Seconds to full strength; the tone dies away over the rest.</param>
    public static float[] Glide(Note from, Note to, double seconds, double attack = 0.004)
    {
        var samples = new float[SampleCount(seconds)];
        var (start, goal, phase) = (from.Hertz(), to.Hertz(), 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            // Most of the way is covered early, so that the ear takes the goal as the pitch.
            var left = 1 - (double)i / samples.Length;
            phase += Math.Tau * (goal + (start - goal) * left * left * left * left) / Rate;
            samples[i] = (float)Math.Sin(phase);
        }
        return Taper(samples, attack, seconds - attack);
    }

    /// <summary>A band of noise whose centre moves evenly between two frequencies: a hiss, a gust, a wave.</summary>
    /// <param name="attack">Seconds to full strength; the noise dies away over the rest.</param>
    /// <param name="width">The band's width over its centre.</param>
    public static float[] Air(double fromHertz, double toHertz, double seconds, double attack, double width = 0.7)
    {
        var samples = new float[SampleCount(seconds)];
        // A fixed seed: this noise is part of the recording, not a matter of chance.
        var noise = new Random(samples.Length);
        var (low, band, smooth) = (0.0, 0.0, 0.0);
        var tuning = 2 * Math.Sin(Math.PI * fromHertz / Rate);
        var drift = (2 * Math.Sin(Math.PI * toHertz / Rate) - tuning) / samples.Length;
        for (var i = 0; i < samples.Length; i++, tuning += drift)
        {
            // A state-variable filter, then one more pole to take the edge off.
            low += tuning * band;
            band += tuning * (noise.NextDouble() - 0.5 - low - width * band);
            smooth += tuning * (band - smooth);
            samples[i] = (float)smooth;
        }
        return Normalize(Taper(samples, attack, seconds - attack), 1);
    }

    /// <summary>Eases the samples in and out, in place.</summary>
    public static float[] Taper(float[] samples, double attack, double release)
    {
        static float Ease(float t) => t * t * (3 - 2 * t);

        for (int i = 0, count = SampleCount(attack); i < count; i++)
            samples[i] *= Ease((float)i / count);
        for (int i = 0, count = SampleCount(release); i < count; i++)
            samples[^(i + 1)] *= Ease((float)i / count);
        return samples;
    }

    /// <summary>Scales the samples, in place, so that the largest is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        var gain = peak / Math.Max(samples.Max(), -samples.Min());
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }
}
