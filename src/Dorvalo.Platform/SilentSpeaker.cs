namespace Dorvalo.Platform;

/// <summary>Stands in where there is no sound device.</summary>
public sealed class SilentSpeaker : ISpeaker, IVoice
{
    public IVoice OpenVoice() => this;

    public void Play(float[] samples, bool loop) { }

    public void Stop() { }

    public void Tune(float gain, float pitch) { }

    public void Dispose() { }
}
