/*
 * Groups plain records without logic: events that carry a value before and after a change, reward
 * types, and an achievement whose marked fields are stored.
 */
namespace Dorvalo.Entity;

public class UserDataChangeEvent
{
    public int clientId;
    public int serverId;
    public int fromDataVersion;
    public int toDataVersion;
}

public class CoinChangeEvent : UserDataChangeEvent
{
    /// <summary>
    /// Both totals are carried, so a receiver gets the change by subtraction: from 100 to 150 is a
    /// gain of 50.
    /// </summary>
    public int fromCoin;
    public int toCoin;
}

public class UserExtraData
{
    public class Reward
    {
        public Type type;
        public string? text;

        public enum Type
        {
            Daily = 1,
        }

        public class State;
    }
}

public class Achivment : BaseEntity
{
    [DbName]
    public int id;

    [DbName]
    public int name;

    [DbName]
    public string? title;

    [DbName]
    public string? body;

    [DbName]
    public int gem;

    /// <summary>Not public, so it never travels.</summary>
    protected List<Condition> conditions = [];

    public class Condition
    {
        public int parm;

        public enum Type
        {
            GameNumber = 1,
        }
    }
}
