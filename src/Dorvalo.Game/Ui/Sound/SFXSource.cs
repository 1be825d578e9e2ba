namespace Dorvalo.Game.Ui.Sound;

/// <summary>A source with several clips to choose from.</summary>
public sealed class SFXSource : Behaviour
{
    public required SoundSource audioSource;
    public SoundClip[] audioClips = [];

    public SoundSource GetSourceRandomed()
    {
        if (audioClips.Length > 0)
            audioSource.Clip = Chance.Pick(audioClips);
        return audioSource;
    }
}
