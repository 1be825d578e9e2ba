namespace Dorvalo.Engine.Sound;

/// <summary>A sound of known length whose samples are made on a pool thread when they are first wanted.</summary>
/// <param name="render">Makes mono samples at <see cref="ISpeaker.SampleRate"/>.</param>
public sealed class SoundClip(float seconds, Func<float[]> render)
{
    readonly Lazy<Task<float[]>> samples = new(() => Task.Run(render));

    /// <summary>Seconds.</summary>
    public float Length => seconds;

    public Task<float[]> Samples => samples.Value;
}
