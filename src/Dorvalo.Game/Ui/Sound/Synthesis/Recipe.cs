namespace Dorvalo.Game.Ui.Sound.Synthesis;

/// <summary>How one sound is made. Rendering touches nothing shared, so any thread may do it.</summary>
/// <param name="Peak">The largest sample. The music and any three effects add up to less than 1.</param>
/// <param name="Score">Lays the sound on an empty track.</param>
sealed record Recipe(float Seconds, float Peak, Action<Track> Score, bool Loop = false)
{
    /// <summary>The share of an effect's length over which what still rings is faded out.</summary>
    const double Tail = 0.3;

    public float[] Render()
    {
        var track = new Track(Seconds, Loop);
        Score(track);
        if (!Loop)
            Waves.Taper(track.Samples, attack: 0, release: Seconds * Tail);
        return Waves.Normalize(track.Samples, Peak);
    }
}
