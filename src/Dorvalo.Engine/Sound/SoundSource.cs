namespace Dorvalo.Engine.Sound;

/// <summary>Plays one clip at a time. Its progress follows the game clock, so it is the same with no sound device.</summary>
public sealed class SoundSource : Behaviour
{
    IVoice? voice;
    (float Gain, float Pitch) tuning = (-1, -1);
    bool awaitsSamples;

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip == null || !CanRun)
            return;

        (IsPlaying, Position) = (true, 0);

        // Nobody would hear the samples, so they are not made.
        awaitsSamples = Machine.Current.Speaker is not SilentSpeaker;
        Sound();
    }

    public void Stop()
    {
        (IsPlaying, awaitsSamples, Position) = (false, false, 0);
        voice?.Stop();
    }

    protected override void OnUpdate()
    {
        Sound();
        if (!IsPlaying || Clip == null || awaitsSamples)
            return;

        Position += Frame.Delta * Pitch;
        if (Position < Clip.Length)
            return;

        // The voice is left to run out by itself: the device lags a little behind the game clock.
        IsPlaying = Loop;
        Position = Loop ? Position % Clip.Length : 0;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => voice?.Dispose();

    void Sound()
    {
        var starts = awaitsSamples && Clip is { Samples.IsCompleted: true };
        if (starts)
        {
            awaitsSamples = false;
            voice ??= Machine.Current.Speaker.OpenVoice();
        }

        if (voice != null && tuning != (Volume * Mixer.Gain, Pitch))
        {
            tuning = (Volume * Mixer.Gain, Pitch);
            voice.Tune(tuning.Gain, tuning.Pitch);
        }

        if (starts)
            voice!.Play(Clip!.Samples.Result, Loop);
    }
}
