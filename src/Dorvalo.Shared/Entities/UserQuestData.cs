/*
 * Stores a player's quests and builds random number quests. The generator is static: it takes the
 * id from its caller and returns the quest without adding it to any list.
 */
using static Dorvalo.Entity.NumberQuest.Type;

namespace Dorvalo.Entity;

/// <summary>A player's quests, as the server keeps them.</summary>
public class UserQuestData : BaseEntity
{
    public const string table_name = "user_quests";

    public string? userId;
    public int questIdGen;
    public MyList<Quest> quests = [];
    public DateTime lastCreate;

    /// <param name="random">A caller off the main thread brings its own source.</param>
    public static NumberQuest GenerateNumberdRandom(int id, Random? random = null)
    {
        random ??= Chance.Source;
        var now = Clock.UtcNow;
        var quest = new NumberQuest
        {
            id = id,
            createAt = now,
            finishTime = now.AddMinutes(2),
            prize = 50,
        };
        // Next(3) gives 0, 1 or 2, so about one quest in three has to be met within a single play.
        if (random.Next(3) == 0)
        {
            quest.type = OneOf(lader, snake, hited, hit, token);
            quest.sumType = NumberQuest.SumType.InOnePlay;
            // The upper bound is exclusive, so both targets are 2 or 3, drawn independently.
            quest.richToNumber = random.Next(2, 4);
            quest.richToNumberInOnePlay = random.Next(2, 4);
        }
        else
        {
            quest.type = OneOf(lader, snake, hited, hit, win, winWithotKill);
            quest.sumType = NumberQuest.SumType.AtAll;
            // A win without a kill is asked for once; the other types get a target of 7, 8 or 9.
            quest.richToNumber = quest.type == winWithotKill ? 1 : random.Next(7, 10);
        }
        return quest;

        NumberQuest.Type OneOf(params ReadOnlySpan<NumberQuest.Type> types) => types[random.Next(types.Length)];
    }
}
