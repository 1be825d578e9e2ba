namespace Dorvalo.Game.Ui.Sound;

public sealed partial class AudioManager
{
    /// <summary>The playlists that should go on.</summary>
    readonly List<string> playlists = [];

    /// <summary>The playlists that can be heard, which includes those that are fading out.</summary>
    readonly List<string> playlistsPlaying = [];

    /// <summary>Plays the sources in turn, round and round, until the name is stopped.</summary>
    public void playListLooped(string name, List<SoundSource> list, bool crossFade) =>
        StartRoutine(RunPlaylist(name, list, crossFade));

    public void stopListLooped(string name) => playlists.Remove(name);

    IEnumerable<Wait> RunPlaylist(string name, List<SoundSource> list, bool crossFade)
    {
        while (playlistsPlaying.Contains(name))
            yield return Wait.NextFrame;

        playlists.Add(name);
        playlistsPlaying.Add(name);
        SoundSource? current = null;
        while (playlists.Contains(name))
        {
            foreach (var next in list.TakeWhile(_ => playlists.Contains(name)))
            {
                if (crossFade)
                {
                    // In a list of one, fading the source out as well would stop it for good.
                    yield return Wait.For(doCrossFade(current == next ? null : current, next));
                }
                else
                {
                    current?.Stop();
                    next.Play();
                }

                current = next;
                while (playlists.Contains(name) && TimeLeft(next) > (crossFade ? fadeTime : 0))
                    yield return Wait.NextFrame;
            }
            yield return Wait.NextFrame;
        }

        if (current != null)
            yield return Wait.For(doCrossFade(current, null));
        playlistsPlaying.Remove(name);
    }

    static float TimeLeft(SoundSource source) =>
        source is { IsPlaying: true, Clip: { } clip } ? clip.Length - source.Position : 0;
}
