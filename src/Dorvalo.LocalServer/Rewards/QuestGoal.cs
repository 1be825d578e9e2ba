/*
 * Defines what a quest counts and how one match adds to it. QuestBook calls ProgressIn for each
 * match played to the end and caps the running sum at Target. Describe gives the client's form of
 * the goal, to which QuestBook adds the id, progress, times and state.
 */
using Dorvalo.LocalServer.Matches;

namespace Dorvalo.LocalServer.Rewards;

/// <summary>
/// A new value needs its own case in both Describe and Feats, where the default arm stands for
/// Doubles.
/// </summary>
enum Feat
{
    Ladders,
    Snakes,
    Hits,
    HitsTaken,
    Wins,
    PeacefulWins,
    Sixes,
    Doubles,
}

/// <summary>What a quest asks for, as the data file has it.</summary>
/// <param name="InOneMatch">When set, the target counts the matches with at least this many feats.</param>
sealed record QuestGoal(string Title, Feat Counts, int Target, int? InOneMatch, int Prize)
{
    const int Six = 6;

    /// <summary>
    /// With InOneMatch at 3, a match with 4 ladders adds 1 and one with 2 adds nothing. Without it,
    /// the 4 ladders add 4.
    /// </summary>
    public int ProgressIn(SeatOutcome seat) => InOneMatch is { } least ? (Feats(seat) >= least ? 1 : 0) : Feats(seat);

    /// <summary>The goal's part of a quest for the client.</summary>
    public NumberQuest Describe()
    {
        // Sixes and doubles share the type other, so the class of the quest is what tells them
        // apart.
        NumberQuest quest = Counts switch
        {
            Feat.Ladders => new() { type = NumberQuest.Type.lader },
            Feat.Snakes => new() { type = NumberQuest.Type.snake },
            Feat.Hits => new() { type = NumberQuest.Type.hit },
            Feat.HitsTaken => new() { type = NumberQuest.Type.hited },
            Feat.Wins => new() { type = NumberQuest.Type.win },
            Feat.PeacefulWins => new() { type = NumberQuest.Type.winWithotKill },
            Feat.Sixes => new NumberInOnePlayQuestDieSpecefic { type = NumberQuest.Type.other, dieNumber = Six },
            _ => new NumberInOnePlayQuestDieJoft { type = NumberQuest.Type.other },
        };
        (quest.title, quest.prize, quest.richToNumber) = (Title, Prize, Target);
        // 0 goes with the sum type AtAll, where no number per match applies.
        quest.richToNumberInOnePlay = InOneMatch ?? 0;
        quest.sumType = InOneMatch is null ? NumberQuest.SumType.AtAll : NumberQuest.SumType.InOnePlay;
        quest.opType = NumberQuest.OpType.atLeast;
        return quest;
    }

    /// <summary>
    /// Sixes are counted by die and doubles by roll: a roll of 6 and 6 is two sixes but one double.
    /// Only a roll of exactly two dice can be a double.
    /// </summary>
    int Feats(SeatOutcome seat) =>
        Counts switch
        {
            Feat.Ladders => seat.Counts.lader,
            Feat.Snakes => seat.Counts.snake,
            Feat.Hits => seat.Counts.kill,
            Feat.HitsTaken => seat.Counts.takeHit,
            Feat.Wins => seat.Won ? 1 : 0,
            Feat.PeacefulWins => seat is { Won: true, Counts.kill: 0 } ? 1 : 0,
            Feat.Sixes => seat.Rolls.Sum(roll => roll.Count(die => die == Six)),
            _ => seat.Rolls.Count(roll => roll is [var first, var second] && first == second),
        };
}
