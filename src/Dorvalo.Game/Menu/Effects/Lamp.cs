namespace Dorvalo.Game.Menu.Effects;

/// <summary>A coloured bulb whose glow can be switched.</summary>
public sealed class Lamp : Behaviour
{
    public required Picture highlight;
    public required Picture lamp;

    public void SetColor(Color color) => highlight.Color = lamp.Color = color;

    public void Turn(bool on) => highlight.Active = on;
}
