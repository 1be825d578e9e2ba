using Dorvalo.Game.Ui.Sound.Synthesis;
using static Dorvalo.Game.Ui.Sound.Synthesis.Instruments;
using static Dorvalo.Game.Ui.Sound.Synthesis.Note;
using static Dorvalo.Game.Ui.Sound.Synthesis.Waves;

namespace Dorvalo.Game.Ui.Sound.Recipes;

/// <summary>What is heard behind a match. Both stay well below the effects.</summary>
static class Ambience
{
    /// <summary>A breeze, a few birds and far-off chimes. It serves every board but the beach.</summary>
    public static Recipe Grove => new(24, 0.07f, ScoreGrove, Loop: true);

    public static Recipe Shore => new(24, 0.09f, ScoreShore, Loop: true);

    static void ScoreGrove(Track track)
    {
        Sing(track, 1.5, A6, D7, calls: 3);
        Sing(track, 7.2, Fs7, B6, calls: 2);
        Sing(track, 12.9, D7, Fs7, calls: 4);
        Sing(track, 19.4, E7, A6, calls: 2);
        track.Run(4.1, 0.42, Bell, [A5, Fs5, D5], 0.4f).Run(15.6, 0.5, Bell, [E5, B5, A5], 0.35f).Echo(0.3f);

        // Each gust is still blowing when the next one rises, so the air never stands still.
        float[][] gusts = [Air(300, 620, 11, attack: 5), Air(700, 340, 12, attack: 6)];
        for (var i = 0; i < 4; i++)
            track.Add(i * 6, gusts[i % 2], 0.55f + 0.05f * i);
    }

    static void ScoreShore(Track track)
    {
        track.Run(6, 0.6, Bell, [D5, A4], 0.2f).Run(17.5, 0.6, Bell, [Fs5, D5], 0.18f).Echo(0.3f);

        var swell = Air(180, 520, 9.5, attack: 3.5, width: 1.2);
        var foam = Air(1700, 800, 6, attack: 1.2, width: 1.2);
        foreach (var (at, size) in new[] { (0, 1), (6.3, 0.7f), (11.8, 0.9f), (18.2, 0.6f) })
            track.Add(at, swell, size).Add(at + 2.8, foam, size * 0.55f);
    }

    static void Sing(Track track, double at, Note from, Note to, int calls)
    {
        var chirp = Glide(from, to, 0.09, attack: 0.025);
        for (var i = 0; i < calls; i++)
            track.Add(at + i * 0.14, chirp, 0.3f - 0.04f * i);
    }
}
