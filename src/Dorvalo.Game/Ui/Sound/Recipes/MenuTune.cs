using Dorvalo.Game.Ui.Sound.Synthesis;
using static Dorvalo.Game.Ui.Sound.Synthesis.Instruments;
using static Dorvalo.Game.Ui.Sound.Synthesis.Note;

namespace Dorvalo.Game.Ui.Sound.Recipes;

/// <summary>The menu's music: an easy-going dance in six-eight for santur, bells and tombak.</summary>
static class MenuTune
{
    /// <summary>Seconds; a bar has six.</summary>
    const double Eighth = 0.22;
    const double BarTime = 6 * Eighth;
    const double StrainTime = 8 * BarTime;

    /// <summary>How hard each eighth of a bar is struck.</summary>
    static readonly float[] accents = [1, 0.68f, 0.76f, 0.9f, 0.68f, 0.76f];

    public static Recipe Recipe => new((float)(4 * StrainTime), 0.2f, Score, Loop: true);

    static Chord Home => new(D3, A3, Fs4);
    static Chord Second => new(E3, B3, G4);
    static Chord Fourth => new(G2, B3, D4);
    static Chord Fifth => new(A2, A3, E4);
    static Chord Sixth => new(B2, B3, Fs4);

    static Bar[] Verse =>
        [
            new(Home, "A4 D5 D5 D5 . E5"),
            new(Home, "Fs5 . E5 D5 E5 Fs5"),
            new(Fourth, "G5 . G5 Fs5 E5 D5"),
            new(Fifth, "E5 ~ ~ . . ."),
            new(Fourth, "B4 D5 D5 G5 . Fs5"),
            new(Home, "Fs5 E5 D5 A4 . D5"),
            new(Fifth, "E5 Fs5 G5 E5 . Cs5"),
            new(Home, "D5 ~ ~ . . ."),
        ];

    /// <summary>It ends on the fifth, which leads back into the verse.</summary>
    static Bar[] Answer =>
        [
            new(Fourth, "G5 B5 B5 B5 A5 G5"),
            new(Home, "A5 . A5 A5 G5 Fs5"),
            new(Second, "G5 . G5 G5 Fs5 E5"),
            new(Home, "Fs5 ~ ~ . D5 E5"),
            new(Sixth, "Fs5 . Fs5 Fs5 E5 D5"),
            new(Fourth, "D5 . B4 D5 E5 G5"),
            new(Fifth, "E5 . D5 Cs5 . D5"),
            new(Fifth, "E5 ~ ~ . . ."),
        ];

    static void Score(Track track)
    {
        // The bells take the second verse, with the drum held back, so that the ear gets a rest.
        (Bar[] Bars, Instrument Lead, float Drum)[] strains =
        [
            (Verse, Santur, 0.8f),
            (Answer, Santur, 1),
            (Verse, Bell, 0.4f),
            (Answer, Santur, 1),
        ];
        var (tom, bak) = (Tom(), Bak());
        var at = 0.0;
        foreach (var (bars, lead, drum) in strains)
        {
            foreach (var bar in bars)
            {
                PlayMelody(track, at, lead, bar.Melody);
                PlayChord(track, at, bar.Chord);
                track
                    .Add(at, tom, 0.4f * drum)
                    .Add(at + 2 * Eighth, bak, 0.16f * drum)
                    .Add(at + 3 * Eighth, tom, 0.2f * drum)
                    .Add(at + 4 * Eighth, bak, 0.26f * drum)
                    .Add(at + 5.5 * Eighth, bak, 0.1f * drum);
                at += BarTime;
            }
        }
        track.Echo();
    }

    static void PlayMelody(Track track, double at, Instrument lead, string melody)
    {
        var note = default(Note);
        foreach (var (eighth, sign) in melody.Split(' ').Index())
        {
            var time = at + eighth * Eighth;
            if (sign == "~")
                track.Run(time - Eighth / 2, Eighth / 2, lead, [note, note], 0.42f - 0.08f * eighth);
            else if (sign != ".")
                track.Play(time, lead, note = Enum.Parse<Note>(sign), accents[eighth]);
        }
    }

    static void PlayChord(Track track, double at, Chord chord) =>
        track
            .Play(at, Bass, chord.Root, 0.55f)
            .Run(at + 2 * Eighth, Eighth, Santur, [chord.Low, chord.High], 0.3f)
            .Play(at + 5 * Eighth, Santur, chord.Low, 0.22f);

    readonly record struct Chord(Note Root, Note Low, Note High);

    /// <param name="Melody">Six eighths: a note, "." to let it ring, or "~" to roll the mallets on it.</param>
    readonly record struct Bar(Chord Chord, string Melody);
}
