namespace Dorvalo.Game.Ui.Sound.Synthesis;

/// <summary>The notes of Mahur on D (D major), as MIDI numbers. Every sound keeps to them, so any two agree.</summary>
// csharpier-ignore
enum Note
{
    D2 = 38,
    E2 = 40,
    Fs2 = 42,
    G2 = 43,
    A2 = 45,
    B2 = 47,
    Cs3 = 49,
    D3 = 50,
    E3 = 52,
    Fs3 = 54,
    G3 = 55,
    A3 = 57,
    B3 = 59,
    Cs4 = 61,
    D4 = 62,
    E4 = 64,
    Fs4 = 66,
    G4 = 67,
    A4 = 69,
    B4 = 71,
    Cs5 = 73,
    D5 = 74,
    E5 = 76,
    Fs5 = 78,
    G5 = 79,
    A5 = 81,
    B5 = 83,
    Cs6 = 85,
    D6 = 86,
    E6 = 88,
    Fs6 = 90,
    G6 = 91,
    A6 = 93,
    B6 = 95,
    Cs7 = 97,
    D7 = 98,
    E7 = 100,
    Fs7 = 102,
}

static class NoteExtensions
{
    public static double Hertz(this Note note) => 440 * Math.Pow(2, (note - Note.A4) / 12.0);
}
