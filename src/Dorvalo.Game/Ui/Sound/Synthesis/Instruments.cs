using static Dorvalo.Game.Ui.Sound.Synthesis.Waves;

namespace Dorvalo.Game.Ui.Sound.Synthesis;

/// <summary>Gives the samples of one note.</summary>
delegate float[] Instrument(Note note);

/// <summary>The band: a santur, a tombak and a few things from the toy box.</summary>
static class Instruments
{
    /// <summary>Each overtone sounds twice, a hair apart, as the strings of one course do: that is the shimmer.</summary>
    public static float[] Santur(Note note) =>
        Strike(
            note.Hertz(),
            new(0.9992, 0.34, 0.34),
            new(1.0010, 0.22, 0.28),
            new(1.9990, 0.20, 0.22),
            new(2.0030, 0.13, 0.20),
            new(3.0000, 0.12, 0.14),
            new(3.0070, 0.07, 0.12),
            new(4.0100, 0.08, 0.09),
            new(5.0200, 0.05, 0.06),
            new(6.0400, 0.03, 0.04),
            new(8.0800, 0.02, 0.02)
        );

    public static float[] Bell(Note note) =>
        Strike(note.Hertz(), new(1, 0.8, 0.3), new(2, 0.12, 0.15), new(4.02, 0.08, 0.06), new(5.43, 0.03, 0.02));

    /// <summary>A small, quick bell: the voice of gems.</summary>
    public static float[] Glass(Note note) =>
        Strike(note.Hertz(), new(1, 0.8, 0.07), new(2.01, 0.15, 0.04), new(2.76, 0.1, 0.02));

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static float[] Wood(Note note) =>
        Strike(note.Hertz(), new(1, 0.85, 0.04), new(3.93, 0.2, 0.012), new(6.2, 0.05, 0.005));

    /// <summary>A die on the board: too short and too crooked to have much of a pitch.</summary>
    public static float[] Knock(Note note) =>
        Strike(note.Hertz(), new(1, 0.6, 0.009), new(1.58, 0.4, 0.006), new(2.41, 0.3, 0.004), new(3.7, 0.15, 0.002));

    /// <summary>Its upper overtones let small loudspeakers suggest the note.</summary>
    public static float[] Bass(Note note) =>
        Strike(note.Hertz(), new(1, 0.65, 0.26), new(2, 0.3, 0.18), new(3, 0.12, 0.1), new(4, 0.05, 0.06));

    /// <summary>A hollow, nasal tone of odd overtones.</summary>
    public static float[] Reed(Note note) =>
        Strike(note.Hertz(), new(1, 0.6, 0.09), new(3, 0.3, 0.08), new(5, 0.14, 0.06), new(7, 0.06, 0.04));

    /// <summary>The tombak's deep stroke, in the middle of the skin.</summary>
    public static float[] Tom() =>
        new Track(0.3)
            .Add(0, Glide(Note.D3, Note.D2, 0.28), 0.55f)
            .Add(0, Strike(Note.D3.Hertz(), new(1, 0.4, 0.045), new(1.59, 0.3, 0.03), new(2.3, 0.2, 0.02)))
            .Samples;

    /// <summary>The tombak's finger snap, on the rim.</summary>
    public static float[] Bak() =>
        new Track(0.1)
            .Add(0, Strike(Note.D5.Hertz(), new(1, 0.5, 0.016), new(1.5, 0.3, 0.012), new(2.65, 0.2, 0.007)))
            .Add(0, Air(3000, 2000, 0.03, attack: 0.001), 0.35f)
            .Samples;
}
