/*
 * Names the keys under which DieMotion stores its timelines in a die's animator; nameof ties each
 * string to its constant, so both change together.
 */
namespace Dorvalo.Game.Match.Dice;

/// <summary>The triggers of an own die's animator.</summary>
public static class DieTrigger
{
    public const string NewTurn = nameof(NewTurn);
    public const string AwaitRoll = nameof(AwaitRoll);
    public const string Playable = nameof(Playable);
    public const string AwaitChoice = nameof(AwaitChoice);
    public const string Stomp = nameof(Stomp);
    public const string ToBase = nameof(ToBase);
    public const string Rolling = nameof(Rolling);
}
