using Dorvalo.LocalServer.Matches;
using Dorvalo.NewsModule.Messages;
using QuestState = Dorvalo.Entity.Quest.State;

namespace Dorvalo.LocalServer.Rewards;

/// <summary>Each player's quests of the day, one from every group of the data file. Matches played to the end advance them.</summary>
public sealed class QuestBook
{
    readonly World world;
    readonly List<List<QuestGoal>> groups = DataFiles.Read<List<List<QuestGoal>>>("quests");
    readonly Dictionary<string, Day> days;

    internal QuestBook(World world)
    {
        this.world = world;
        days = world.State.Slice<Dictionary<string, Day>>("quests");
        world.Requests.On<GetQuestsRequest>((me, _) => List(Today(me.UserId)));
        world.Requests.On<QuestClaim>(Claim);
        world.Rooms.MatchEnded += outcome => outcome.Seats.ForEach(Advance);
    }

    /// <summary>Counts one seat's match towards its player's quests, and tells the player's client.</summary>
    public void Advance(SeatOutcome seat)
    {
        var userId = seat.Player.UserId;
        if (!seat.Stayed || world.Bots.Contains(userId))
            return;

        var day = Today(userId);
        foreach (var errand in day.Errands)
            errand.Count = Math.Min(errand.Goal.Target, errand.Count + errand.Goal.ProgressIn(seat));
        world.Sessions.Push(userId, List(day));
    }

    Day Today(string userId)
    {
        var day = days.GetValueOrDefault(userId);
        if (day is not null && world.Now < day.End)
            return day;

        // Ids go on from yesterday's, so that a late claim cannot hit one of today's quests.
        var lastId = day?.Errands.LastOrDefault()?.Id ?? 0;
        return days[userId] = new(
            world.Now,
            world.Midnight,
            groups.ConvertAll(goals => new Errand(++lastId, world.Pick(goals)))
        );
    }

    QuestClaimResponse Claim(MyClientUserData me, QuestClaim request)
    {
        var day = Today(me.UserId);
        var errand = day.Errands.Find(errand => errand.Id == request.questId);
        if (errand is null)
            return new() { msg = "مهلت این ماموریت تمام شده است" };

        var problem =
            errand.Collected ? "جایزه این ماموریت را قبلا گرفته‌اید"
            : errand.Count < errand.Goal.Target ? "این ماموریت هنوز کامل نشده است"
            : null;
        // A refusal tells the client how the quest stands, so that its row shows that.
        if (problem is not null)
            return new() { msg = problem, quest = Describe(errand, day) };

        errand.Collected = true;
        world.Players.AddGems(me, errand.Goal.Prize);
        return new()
        {
            res = true,
            addedGem = errand.Goal.Prize,
            quest = Describe(errand, day),
        };
    }

    static QuestsResponse List(Day day) => new() { data = [.. day.Errands.Select(errand => Describe(errand, day))] };

    static NumberQuest Describe(Errand errand, Day day)
    {
        var quest = errand.Goal.Describe();
        (quest.id, quest.colloctedNumber) = (errand.Id, errand.Count);
        (quest.createAt, quest.finishTime) = (day.Start, day.End);
        quest.state =
            errand.Collected ? QuestState.Collected
            : errand.Count < errand.Goal.Target ? QuestState.Created
            : QuestState.Done;
        return quest;
    }

    sealed record Day(DateTime Start, DateTime End, List<Errand> Errands);

    sealed record Errand(int Id, QuestGoal Goal)
    {
        public int Count { get; set; }

        public bool Collected { get; set; }
    }
}
