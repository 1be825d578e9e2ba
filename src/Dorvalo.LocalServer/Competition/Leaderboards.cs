/*
 * Answers leaderboard requests and counts wins towards the boards. Each board in the data file
 * becomes a Contest with its own calendar, the all-time table is computed from the players'
 * records on request, and event tables are left to TimedEvents, which hooks itself up when it is
 * constructed here. Requests go through Table, and finished matches through Count.
 */
using Dorvalo.LocalServer.Matches;
using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.LocalServer.Competition;

/// <summary>The tables of wins, of all time and of the month, week and day, and the way to the events' tables.</summary>
sealed class Leaderboards
{
    readonly World world;
    readonly TimedEvents events;
    readonly Dictionary<BoardType, Contest> contests;

    Leaderboards(World world)
    {
        this.world = world;
        events = new(world);
        // The board type's name becomes the contest's name, which is the key of its season in the
        // state and the start of its id.
        contests = DataFiles
            .Read<Dictionary<BoardType, ContestRules>>("leaderboards")
            .ToDictionary(
                board => board.Key,
                board => new Contest(world, $"{board.Key}", board.Value, CalendarOf(board.Key))
            );
    }

    public static void Register(World world)
    {
        var boards = new Leaderboards(world);
        world.Requests.On<LeaderBoardRequest>(
            (me, request) => new LeaderBoardResult { data = boards.Table(me.UserId, request.data) }
        );
        world.Rooms.MatchEnded += boards.Count;
    }

    static Calendar CalendarOf(BoardType type) =>
        type switch
        {
            BoardType.Monthly => Calendars.Monthly,
            BoardType.Weekly => Calendars.EveryDays(7),
            _ => Calendars.EveryDays(1),
        };

    /// <summary>
    /// A missing header, or a type that has no board in the data file, ends in the refusal.
    /// </summary>
    LeaderBoardData Table(string userId, LeaderBoardData.HeaderData? wanted) =>
        wanted?.type switch
        {
            BoardType.Main => AllTime(userId),
            BoardType.Event => events.Table(userId, wanted.parametr),
            { } type when contests.TryGetValue(type, out var contest) => contest.Describe(
                contest.Scores.Excerpt(world, userId),
                type
            ),
            _ => throw Refusal.BadRequest(),
        };

    LeaderBoardData AllTime(string userId)
    {
        // Players without a win are left out, so their rank is null. The sort is stable, so equals
        // keep the order of Players.All.
        var table = world
            .Players.All.Where(player => player.win > 0)
            .OrderByDescending(player => player.win)
            .Select(player => new Score(player.UserId, player.win))
            .ToList()
            .Excerpt(world, userId);
        table.headerData = new() { type = BoardType.Main };
        return table;
    }

    void Count(MatchOutcome outcome)
    {
        // One win adds a point to every board, so the month, the week and the day advance
        // together.
        foreach (var winner in outcome.Seats.Where(seat => seat.Won))
        foreach (var contest in contests.Values)
            contest.Award(winner.Player.UserId, 1);
    }
}
