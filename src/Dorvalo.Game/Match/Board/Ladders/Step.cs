namespace Dorvalo.Game.Match.Board.Ladders;

/// <summary>One rung of a ladder, with its share of the rails.</summary>
public sealed class Step : Behaviour
{
    public required Picture spr;
    public required Node highlight;
    public int num;
}
