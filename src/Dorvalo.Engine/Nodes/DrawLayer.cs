namespace Dorvalo.Engine.Nodes;

/// <summary>Bands of the drawing order among siblings, from back to front.</summary>
public enum DrawLayer
{
    Default,
    Piece,
    HUD,
}
