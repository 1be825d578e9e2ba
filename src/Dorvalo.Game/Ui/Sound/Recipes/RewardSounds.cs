using Dorvalo.Game.Ui.Sound.Synthesis;
using static Dorvalo.Game.Ui.Sound.Synthesis.Instruments;
using static Dorvalo.Game.Ui.Sound.Synthesis.Note;
using static Dorvalo.Game.Ui.Sound.Synthesis.Waves;

namespace Dorvalo.Game.Ui.Sound.Recipes;

/// <summary>The end of a match, and gems on their way to the player.</summary>
static class RewardSounds
{
    /// <summary>Three stars that climb the home chord.</summary>
    public static Recipe[] WinStars => [Star(D5, A5), Star(Fs5, D6), Star(A5, Fs6)];

    /// <summary>A gem appears, flies and lands. Gems follow each other closely, so all three are brief.</summary>
    public static Recipe[] GemCollect =>
        [
            new(0.18f, 0.13f, track => track.Add(0, Glide(A4, E5, 0.06), 0.6f).Play(0.02, Glass, E6)),
            new(0.24f, 0.09f, track => track.Add(0, Air(900, 3200, 0.22, attack: 0.1)).Play(0.1, Glass, B6, 0.3f)),
            new(0.24f, 0.15f, track => track.Play(0, Glass, A5, 0.7f).Play(0.045, Glass, D6)),
        ];

    public static Recipe PunchGem =>
        new(0.6f, 0.24f, track => track.Add(0, Tom(), 0.8f).Run(0, 0.03, Glass, [D6, Fs6, A6], 0.6f).Echo());

    /// <summary>The latch, the lid, and the glitter inside.</summary>
    public static Recipe OpenChest =>
        new(
            1.4f,
            0.24f,
            track =>
                track
                    .Run(0.16, 0.045, Santur, [D4, Fs4, A4, B4, D5, E5, Fs5, A5], 0.5f)
                    .Run(0.55, 0.09, Glass, [D6, A6, Fs6, D7], 0.4f)
                    .Add(0.1, Air(500, 2400, 0.5, attack: 0.3), 0.2f)
                    .Echo()
                    .Run(0, 0.07, Knock, [A4, D4])
        );

    public static Recipe WinGame =>
        new(
            2.6f,
            0.26f,
            track =>
                track
                    .Run(0, 0.12, Santur, [A4, D5, Fs5, A5])
                    .Run(0.6, 0.12, Santur, [G5, A5, B5, Cs6])
                    .Run(1.08, 0.025, Santur, [D4, A4, Fs5, D6], 0.8f)
                    .Run(1.26, 0.075, Santur, [D6, D6, D6, D6], 0.35f)
                    .Run(1.2, 0.14, Bell, [Fs6, A6, D7], 0.25f)
                    .Run(0, 0.54, Bass, [D3, A2, D3], 0.7f)
                    .Echo()
                    .Add(0, Tom(), 0.6f)
                    .Add(0.84, Bak(), 0.4f)
                    .Add(0.96, Bak(), 0.5f)
                    .Add(1.08, Tom(), 0.8f)
        );

    /// <summary>A sigh rather than a jeer: four steps down to the relative minor.</summary>
    public static Recipe LoseGame =>
        new(
            2.3f,
            0.2f,
            track =>
                track
                    .Run(0, 0.24, Santur, [Fs5, E5, D5, Cs5])
                    .Run(1.02, 0.05, Santur, [B3, Fs4, B4], 0.7f)
                    .Run(0, 1.02, Bass, [G2, B2], 0.6f)
                    .Echo()
        );

    static Recipe Star(Note pluck, Note sparkle) =>
        new(0.8f, 0.2f, track => track.Play(0, Santur, pluck).Play(0.05, Bell, sparkle, 0.6f).Echo());
}
