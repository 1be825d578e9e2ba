namespace Dorvalo.Game.Ui.Effects;

/// <summary>Wave forms over the game clock, from 0 to 1.</summary>
static class Waves
{
    /// <summary>Up in 1 / speed seconds, and down again in as many.</summary>
    public static float PingPong(float speed) => 1 - MathF.Abs(2 * Saw(speed / 2) - 1);

    /// <summary>Up in 1 / speed seconds, then back at once.</summary>
    public static float Saw(float speed) => (float)(Frame.Time * speed - Math.Floor(Frame.Time * speed));
}
