namespace Dorvalo.Platform;

/// <summary>The sound device. It mixes its voices; the engine keeps track of what is playing.</summary>
public interface ISpeaker
{
    /// <summary>Samples a second. All sound is mono, from -1 to 1.</summary>
    const int SampleRate = 44_100;

    IVoice OpenVoice();
}

/// <summary>One sound at a time. Main thread only.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Starts from the first sample, in place of whatever was sounding.</summary>
    void Play(float[] samples, bool loop);

    void Stop();

    /// <param name="gain">1 leaves the samples as they are.</param>
    /// <param name="pitch">The playback rate; 2 is an octave up.</param>
    void Tune(float gain, float pitch);
}
