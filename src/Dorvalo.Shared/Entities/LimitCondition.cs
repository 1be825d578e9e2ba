namespace Dorvalo.Entity;

/// <summary>An entry condition of an event, over the player's wins.</summary>
public class LimitCondition
{
    public Type type;
    public int paramtr;

    /// <summary>The text for a player who fails it.</summary>
    public string? err;

    public enum Type
    {
        LowerThan = 1,
        UperThan = 2,
        equlThan = 3,
    }

    public bool check(MyClientUserData ud) =>
        type switch
        {
            Type.LowerThan => ud.win < paramtr,
            Type.UperThan => ud.win > paramtr,
            Type.equlThan => ud.win == paramtr,
            _ => true,
        };
}
