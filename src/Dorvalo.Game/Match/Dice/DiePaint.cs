namespace Dorvalo.Game.Match.Dice;

/// <summary>The tones of a die, all taken from one colour.</summary>
readonly record struct DiePaint(Color Body, Color Shadow, Color Edge)
{
    public static DiePaint Of(Color color)
    {
        // White pips need a body that is darker than they are. Raising the channels to a power deepens the hue too.
        var lightness = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        var glare = Math.Clamp((lightness - 0.5f) * 2, 0, 1) * (1 - color.R);
        var body = new Color(color.R * (1 - 1.6f * glare), color.G * (1 - 0.75f * glare), color.B * color.B);
        var shadow = (body * body).Shaded(0.52f);
        return new(body, shadow, shadow.Shaded(0.56f));
    }
}
