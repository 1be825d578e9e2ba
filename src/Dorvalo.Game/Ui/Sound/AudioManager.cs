namespace Dorvalo.Game.Ui.Sound;

/// <summary>The one sound player. It outlives scenes, and without it the static calls do nothing.</summary>
public sealed partial class AudioManager : Behaviour
{
    /// <summary>Seconds, for every fade and cross-fade.</summary>
    const float fadeTime = 1;
    const float MuteTime = 0.5f;

    static AudioManager? instance;

    readonly List<SoundSource> fadingSources = [];

    public static AudioManager? Instance =>
        instance is { IsDestroyed: false } ? instance : instance = Stage.Find<AudioManager>();

    /// <summary>Applies the player's stored choice.</summary>
    public static void Init() => SetMute(MuteHandler.IsMuted);

    public static void SetMute(bool state) =>
        (state ? Instance?.muteSnapshot : Instance?.normalSnapshot)?.TransitionTo(MuteTime);

    /// <summary>A sound that is playing is not restarted, unless it is fading.</summary>
    public void playAudio(SoundSource? source, bool fade)
    {
        if (source?.Clip == null || (source.IsPlaying && !fadingSources.Contains(source)))
            return;

        if (fade)
            StartRoutine(Fade(source, rising: true));
        else
            source.Play();
    }

    public void stopAudio(SoundSource? source, bool fade)
    {
        if (source?.Clip == null || !source.IsPlaying)
            return;

        if (fade)
            StartRoutine(Fade(source, rising: false));
        else
            source.Stop();
    }

    /// <summary>Both sources are left with the volumes that they came with.</summary>
    public IEnumerable<Wait> doCrossFade(SoundSource? sourceOut, SoundSource? sourceIn)
    {
        var (volumeOut, volumeIn) = (sourceOut?.Volume ?? 0, sourceIn?.Volume ?? 0);
        sourceIn?.Volume = 0;
        sourceIn?.Play();
        yield return Wait.For(
            Utils.DoOverTime(
                fadeTime,
                fraction =>
                {
                    sourceIn?.Volume = volumeIn * fraction;
                    sourceOut?.Volume = volumeOut * (1 - fraction);
                }
            )
        );
        sourceOut?.Stop();
        sourceOut?.Volume = volumeOut;
        sourceIn?.Volume = volumeIn;
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        instance = this;
    }

    /// <summary>Fades of one source take turns, or the second would take a half-faded volume for the full one.</summary>
    IEnumerable<Wait> Fade(SoundSource source, bool rising)
    {
        while (fadingSources.Contains(source))
            yield return Wait.NextFrame;

        // The dice ask twice for a stop. Fading out the silence would swallow the next roll.
        if (!rising && !source.IsPlaying)
            yield break;

        fadingSources.Add(source);
        yield return Wait.For(rising ? doCrossFade(null, source) : doCrossFade(source, null));
        fadingSources.Remove(source);
    }
}
