namespace Dorvalo.Game.Match.Dice;

/// <summary>A small die on another player's card.</summary>
public sealed class OpponentDie : GenericDie;
