using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.LocalServer.Competition;

/// <summary>What the data files say of every contest.</summary>
class ContestRules
{
    public required string Title { get; init; }

    /// <summary>Gems by rank.</summary>
    public required List<int> Prizes { get; init; }

    /// <summary>The most points that a bot begins a season with, so that a lone player has somebody to overtake.</summary>
    public int BotHeadStart { get; init; }
}

/// <summary>A ranking that starts over with each period of its calendar and mails its prizes when the period ends.</summary>
sealed class Contest
{
    readonly World world;
    readonly string name;
    readonly ContestRules rules;
    readonly Calendar calendar;

    // The latest season of every contest, by its name.
    readonly Dictionary<string, Season> seasons;

    public Contest(World world, string name, ContestRules rules, Calendar calendar)
    {
        (this.world, this.name, this.rules, this.calendar) = (world, name, rules, calendar);
        seasons = world.State.Slice<Dictionary<string, Season>>("seasons");
        world.Loop.Ticked += () =>
        {
            if (Unpaid is not null)
                world.Loop.Post(PayPrizes);
        };
    }

    /// <summary>The period that began last. It may be over.</summary>
    public Period Period => calendar(world.Now);

    public bool IsRunning => world.Now < Period.End;

    public string Id => IdOf(Period);

    /// <summary>The best first; of two equals, the one who got there first.</summary>
    public List<Score> Scores
    {
        get
        {
            PayPrizes();
            if (seasons.GetValueOrDefault(name) is not { } season || season.End != Period.End)
                seasons[name] = season = new(Period.End, HeadStarts());
            return season.Scores;
        }
    }

    Season? Unpaid =>
        seasons.GetValueOrDefault(name) is { IsPaid: false } season && season.End <= world.Now ? season : null;

    public string IdOf(Period period) => FormattableString.Invariant($"{name}-{period.Start:yyyyMMddHH}");

    /// <summary>Adds to the player's score; no points enter a newcomer in last place.</summary>
    public void Award(string userId, long points)
    {
        var scores = Scores;
        var earlier = scores.Find(score => score.UserId == userId);
        if (earlier is not null && points == 0)
            return;

        var total = points + (earlier?.Points ?? 0);
        scores.RemoveAll(score => score.UserId == userId);
        scores.Insert(scores.FindLastIndex(score => score.Points >= total) + 1, new(userId, total));
    }

    /// <summary>Adds the heading, the end and the prizes to a table of this contest's scores.</summary>
    public LeaderBoardData Describe(LeaderBoardData table, BoardType type, PropertyType counted = PropertyType.Win)
    {
        table.headerData = new()
        {
            type = type,
            propertyType = counted,
            parametr = Id,
            endTime = Period.End,
        };
        table.prizeEndTime = new DateTimeOffset(Period.End).ToUnixTimeSeconds();
        table.priz = rules.Prizes;
        return table;
    }

    // Taken from the bot's record and the date, which spreads the bots out differently in every season.
    List<Score> HeadStarts() =>
        [
            .. world
                .Bots.Ids.Select(id => world.Players[id])
                .Select(bot => new Score(
                    bot.UserId,
                    (bot.win + bot.lose * Period.Start.DayOfYear) % (rules.BotHeadStart + 1)
                ))
                .Where(score => score.Points > 0)
                .OrderByDescending(score => score.Points),
        ];

    void PayPrizes()
    {
        if (Unpaid is not { } season)
            return;

        season.IsPaid = true;
        foreach (var (index, (score, gems)) in season.Scores.Zip(rules.Prizes).Index())
        {
            if (score.Points == 0 || world.Bots.Contains(score.UserId))
                continue;

            world.Inboxes.Deliver(
                score.UserId,
                new UserEmailData.ForClaim
                {
                    title = $"جایزه {rules.Title}",
                    body = $"در {rules.Title} به رتبه {index + 1} رسیدید. این الماس‌ها جایزه شماست!",
                    gem = gems,
                }
            );
        }
    }

    sealed record Season(DateTime End, List<Score> Scores)
    {
        public bool IsPaid { get; set; }
    }
}
