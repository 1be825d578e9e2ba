namespace Dorvalo.Game.Match.Board.Pieces;

/// <summary>Lets an arrow's animation put the arrow away.</summary>
public sealed class ArrowController : Behaviour
{
    public required Node container;

    public void TurnOff() => container.Active = false;
}
