using System.Numerics;
using System.Runtime.InteropServices;

namespace Dorvalo.Game.Ui.Sound.Synthesis;

/// <summary>A stretch of tape on which sounds are laid over each other. Times are in seconds.</summary>
/// <param name="loop">What runs over the end carries on at the start, so the track repeats without a seam.</param>
sealed class Track(double seconds, bool loop = false)
{
    /// <summary>The delays of a small room's echoes, uneven so that they do not add up to a pitch.</summary>
    static readonly double[] reflections = [0.023, 0.041, 0.067, 0.089, 0.127, 0.163, 0.211, 0.269, 0.337];

    readonly Dictionary<(Instrument, Note), float[]> played = [];

    public float[] Samples { get; } = new float[Waves.SampleCount(seconds)];

    public Track Add(double at, float[] sound, float gain = 1)
    {
        var start = Waves.SampleCount(at) % Samples.Length;
        var fitting = Math.Min(sound.Length, Samples.Length - start);
        Mix(sound.AsSpan(0, fitting), Samples.AsSpan(start), gain);
        if (loop)
            Mix(sound.AsSpan(fitting), Samples, gain);
        return this;
    }

    public Track Play(double at, Instrument instrument, Note note, float gain = 1)
    {
        if (!played.TryGetValue((instrument, note), out var sound))
            played[(instrument, note)] = sound = instrument(note);
        return Add(at, sound, gain);
    }

    /// <summary>Plays the notes one after another, <paramref name="step"/> apart.</summary>
    public Track Run(double at, double step, Instrument instrument, Note[] notes, float gain = 1)
    {
        for (var i = 0; i < notes.Length; i++)
            Play(at + i * step, instrument, notes[i], gain);
        return this;
    }

    /// <summary>Puts what has been laid so far into a room.</summary>
    public Track Echo(float gain = 0.16f)
    {
        var dry = (float[])Samples.Clone();
        foreach (var delay in reflections)
            Add(delay, dry, gain *= -0.8f);
        return this;
    }

    static void Mix(ReadOnlySpan<float> sound, Span<float> tape, float gain)
    {
        var from = MemoryMarshal.Cast<float, Vector<float>>(sound);
        var onto = MemoryMarshal.Cast<float, Vector<float>>(tape);
        for (var i = 0; i < from.Length; i++)
            onto[i] += from[i] * gain;
        for (var i = from.Length * Vector<float>.Count; i < sound.Length; i++)
            tape[i] += sound[i] * gain;
    }
}
