/*
 * Describes short interface sounds as recipes, each with a length in seconds and a callback that
 * places notes and glides on a track by start time.
 */
using Dorvalo.Game.Ui.Sound.Synthesis;
using static Dorvalo.Game.Ui.Sound.Synthesis.Instruments;
using static Dorvalo.Game.Ui.Sound.Synthesis.Note;
using static Dorvalo.Game.Ui.Sound.Synthesis.Waves;

namespace Dorvalo.Game.Ui.Sound.Recipes;

/// <summary>Buttons, dialogs and chat. What opens rises, and what closes falls.</summary>
static class InterfaceSounds
{
    public static Recipe ClickOpen => new(0.14f, 0.2f, track => track.Play(0, Wood, A4, 0.6f).Play(0.04, Wood, D5));

    /// <summary>
    /// Starts on the same A4 as ClickOpen, then drops to D4 where that one climbs to D5.
    /// </summary>
    public static Recipe ClickClose => new(0.14f, 0.18f, track => track.Play(0, Wood, A4, 0.7f).Play(0.04, Wood, D4));

    public static Recipe ClickTab => new(0.08f, 0.15f, track => track.Play(0, Wood, Fs5).Play(0, Knock, D6, 0.3f));

    public static Recipe PopUp =>
        new(0.32f, 0.17f, track => track.Add(0, Glide(D4, A4, 0.12)).Run(0.06, 0.05, Glass, [D5, A5], 0.7f));

    public static Recipe Error => new(0.4f, 0.18f, track => track.Run(0, 0.13, Reed, [G3, E3]));

    public static Recipe Notification => new(0.9f, 0.18f, track => track.Run(0, 0.13, Bell, [Fs5, B5]).Echo());

    public static Recipe ChatBubble => new(0.16f, 0.15f, track => track.Add(0, Glide(D4, A5, 0.14)));

    /// <summary>
    /// The second glide starts at 0.09 s, just as the first ends, and is over at 0.22 s, inside the
    /// 0.24 s clip.
    /// </summary>
    public static Recipe ChatOther =>
        new(0.24f, 0.15f, track => track.Add(0, Glide(Fs4, Fs5, 0.09)).Add(0.09, Glide(D4, D5, 0.13)));
}
