using Dorvalo.Game.Ui.Sound.Synthesis;
using static Dorvalo.Game.Ui.Sound.Synthesis.Instruments;
using static Dorvalo.Game.Ui.Sound.Synthesis.Note;
using static Dorvalo.Game.Ui.Sound.Synthesis.Waves;

namespace Dorvalo.Game.Ui.Sound.Recipes;

/// <summary>Dice, pieces, snakes, ladders and the turn clock.</summary>
static class BoardSounds
{
    /// <summary>A rattle that has thinned out by the time a quick roll lands.</summary>
    public static Recipe DieRoll =>
        new(
            0.75f,
            0.22f,
            track =>
            {
                Note[] faces = [A5, D6, G5, B5, Fs5, Cs6, A5, E5, B5, G5, D6, Fs5];
                for (var i = 0; i < faces.Length; i++)
                    track.Play(0.04 * i + 0.0018 * i * i + 0.008 * (i % 3), Knock, faces[i], 1 - 0.055f * i);
            }
        );

    public static Recipe DieDrop =>
        new(
            0.22f,
            0.26f,
            track => track.Play(0, Knock, D5).Play(0, Wood, D3, 0.6f).Run(0.075, 0.045, Knock, [Fs5, A5], 0.3f)
        );

    public static Recipe DieSelect =>
        new(0.25f, 0.22f, track => track.Add(0, Bak(), 0.6f).Run(0, 0.035, Santur, [D4, A4]));

    /// <summary>A piece hops every 0.3 s and a playing sound is not restarted, so this must be over sooner.</summary>
    public static Recipe MovePiece =>
        new(0.15f, 0.18f, track => track.Add(0, Glide(D4, Fs4, 0.08), 0.7f).Play(0, Wood, Fs4));

    /// <summary>Low and plain, because each rung plays it faster than the last, up to about twice as fast.</summary>
    public static Recipe LadderStep => new(0.16f, 0.18f, track => track.Play(0, Wood, A4).Play(0, Santur, A4, 0.4f));

    public static Recipe LadderOnBoard =>
        new(0.7f, 0.2f, track => track.Run(0, 0.055, Wood, [D4, Fs4, A4, D5]).Play(0.22, Santur, Fs5, 0.8f));

    public static Recipe HitPlayer =>
        new(
            0.45f,
            0.26f,
            track => track.Add(0, Tom()).Add(0, Bak(), 0.9f).Add(0.05, Glide(D6, D4, 0.38, attack: 0.02), 0.35f)
        );

    public static Recipe Pickup => new(0.7f, 0.2f, track => track.Run(0, 0.06, Bell, [D5, A5, D6]).Echo());

    /// <summary>A hiss, a snap of the jaws and a long slide down.</summary>
    public static Recipe Snake1 =>
        new(
            0.95f,
            0.22f,
            track =>
                track
                    .Add(0, Air(3200, 4800, 0.3, attack: 0.16), 0.5f)
                    .Add(0.24, Bak())
                    .Add(0.28, Glide(A5, A3, 0.65, attack: 0.03), 0.6f)
        );

    /// <summary>A hiss, a gulp and a tumble down the santur.</summary>
    public static Recipe Snake2 =>
        new(
            1.1f,
            0.22f,
            track =>
                track
                    .Add(0, Air(4800, 3000, 0.26, attack: 0.08), 0.6f)
                    .Add(0.2, Glide(B2, B3, 0.14), 0.9f)
                    .Run(0.34, 0.07, Santur, [B4, G4, Fs4, E4, Cs4, B3], 0.6f)
        );

    public static Recipe SnakePass =>
        new(
            0.45f,
            0.11f,
            track => track.Add(0, Air(3400, 4400, 0.14, attack: 0.05), 0.7f).Add(0.12, Air(4400, 3600, 0.32, 0.08))
        );

    /// <summary>The last five seconds of a turn: a tick-tock that grows.</summary>
    public static Recipe Timer =>
        new(
            5,
            0.16f,
            track =>
            {
                for (var tick = 0; tick < 10; tick++)
                {
                    var (note, gain) = (tick % 2 == 0 ? A5 : E5, 0.4f + 0.1f * tick);
                    track.Play(tick * 0.5, Knock, note, gain).Play(tick * 0.5, Wood, note, gain / 2);
                }
            }
        );

    public static Recipe TimeOutBuzz =>
        new(0.55f, 0.2f, track => track.Run(0, 0.045, Reed, [D3, D3, D3, D3, D3, D3]).Add(0, Tom(), 0.5f));

    public static Recipe Warning => new(0.6f, 0.18f, track => track.Run(0, 0.12, Reed, [Cs5, G4, Cs5]));
}
