namespace Dorvalo.Engine.Sound;

/// <summary>A sound of known length whose samples are made on a pool thread when they are first wanted.</summary>
/// <param name="render">Makes mono samples from -1 to 1 at <see cref="ISpeaker.SampleRate"/>.</param>
public sealed class SoundClip(float seconds, Func<float[]> render)
{
    // Kept in 16 bits, as the device plays them: half the memory of the rendered floats, which go once converted.
    readonly Lazy<Task<short[]>> samples = new(() => Task.Run(() => ToPcm(render())));

    /// <summary>Seconds.</summary>
    public float Length => seconds;

    public Task<short[]> Samples => samples.Value;

    /// <exception cref="InvalidDataException">A sample is not a number.</exception>
    static short[] ToPcm(float[] rendered)
    {
        var pcm = new short[rendered.Length];
        for (var i = 0; i < rendered.Length; i++)
        {
            if (float.IsNaN(rendered[i]))
                throw new InvalidDataException($"Sample {i} of a sound is not a number.");
            pcm[i] = (short)MathF.Round(Math.Clamp(rendered[i], -1, 1) * short.MaxValue);
        }

        return pcm;
    }
}
