using QelStandalone.Core.ClientMessage;
using static QelStandalone.Core.ClientMessage.SerilizingIgnoreTag;

namespace Dorvalo.Entity;

/// <summary>Only marked fields of a quest travel, and its texts stay out of the server's database.</summary>
/// <remarks>Elsewhere in Dorvalo.* the namespace Dorvalo.Quest hides this class: write <c>Entity.Quest</c>.</remarks>
[SetDefultIgnore]
public class Quest
{
    [NotIgnore]
    public int id;

    [NotIgnore]
    public State state;

    [NotIgnore]
    public DateTime createAt;

    [NotIgnore]
    public DateTime finishTime;

    [NotIgnore]
    public int prize;

    [NotIgnore(CLIENT, CLUSTER)]
    public string? title;

    [NotIgnore(CLIENT, CLUSTER)]
    public string? text;

    public enum State
    {
        Created = 0,
        Done = 1,
        Collected = 2,
    }
}

/// <summary>A quest to do something a number of times.</summary>
public class NumberQuest : Quest
{
    /// <summary>The count to reach.</summary>
    [NotIgnore]
    public int richToNumber;

    /// <summary>The count so far.</summary>
    [NotIgnore]
    public int colloctedNumber;

    [NotIgnore]
    public Type type;

    [NotIgnore]
    public int richToNumberInOnePlay;

    [NotIgnore]
    public SumType sumType;

    [NotIgnore]
    public OpType opType;

    public enum Type
    {
        lader = 1,
        snake = 2,
        hited = 3,
        hit = 4,
        win = 5,
        token = 6,
        winWithotKill = 7,
        other = 1000,
    }

    public enum SumType
    {
        InOnePlay = 1,
        AtAll = 2,
    }

    public enum OpType
    {
        atLeast = 1,
        eq = 2,
        atMost = 3,
    }
}

/// <summary>Counts the rolls of one die value.</summary>
public class NumberInOnePlayQuestDieSpecefic : NumberQuest
{
    [NotIgnore]
    public int dieNumber = 6;
}

/// <summary>Counts doubles.</summary>
public class NumberInOnePlayQuestDieJoft : NumberQuest;
