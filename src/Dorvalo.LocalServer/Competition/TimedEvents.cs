/*
 * Runs scheduled events as contests that share one repeating cycle. The constructor fixes the
 * origin of the programme, turns each entry's hours into a first period, and connects itself to
 * event listing, matchmaking and the end of matches. One run of an event is known by its contest's
 * id, made of the name and the start hour. Find leads from that id to the entry and its contest,
 * for tables, rooms and counting alike.
 */
using System.Net;
using Dorvalo.LocalServer.Matches;
using static Dorvalo.Entity.LeaderBoardData.HeaderData;

namespace Dorvalo.LocalServer.Competition;

/// <summary>The events, each with a table of its own. Their programme begins when the server first runs, and repeats.</summary>
sealed class TimedEvents
{
    readonly World world;
    readonly TimeSpan cycle;
    readonly List<(Entry Entry, Contest Contest)> events;

    public TimedEvents(World world)
    {
        this.world = world;
        var programme = DataFiles.Read<Programme>("events");
        // Set once and then kept in the state. A new origin would shift every period, and with
        // them the ids by which runs are found.
        var origin = world.State.Slice<Origin>("events").Time ??= world.Now;
        cycle = TimeSpan.FromHours(programme.CycleHours);
        events = programme.Events.ConvertAll(entry =>
        {
            // With StartHour 24, FinishHour 48 and a cycle of 72, the runs cover hours 24 to 48,
            // 96 to 120 and so on. At hour 10 the calendar gives the run before the first, hours
            // -48 to -24, which is already over.
            var first = new Period(origin.AddHours(entry.StartHour), origin.AddHours(entry.FinishHour));
            return (entry, new Contest(world, entry.Name, entry, Calendars.Repeating(first, cycle)));
        });

        world.Requests.On<EventRoomRequest>((_, _) => new EventRoomResult { events = Listed() });
        // The id of a run that has ended, or that has yet to begin, gives null instead of a room.
        world.Matchmaker.FindEventRoom = id => Find(id) is (var entry, { IsRunning: true }) ? entry.Room : null;
        world.Rooms.MatchEnded += Count;
    }

    public LeaderBoardData Table(string userId, string? eventId) =>
        Find(eventId) is var (entry, contest)
            ? contest.Describe(contest.Scores.Excerpt(world, userId), BoardType.Event, entry.Counts)
            : throw new Refusal(HttpStatusCode.NotFound, "no-such-event", "این رویداد در دسترس نیست");

    (Entry Entry, Contest Contest)? Find(string? eventId) =>
        events.FindIndex(item => item.Contest.Id == eventId) is >= 0 and var index ? events[index] : null;

    // With each event's next run, so that a menu that stays open can move on without asking again.
    List<EventGame> Listed() =>
        [
            .. from item in events
            let latest = item.Contest.Period
            from period in (Period[])[latest, new(latest.Start + cycle, latest.End + cycle)]
            let game = item.Entry.Announce(item.Contest.IdOf(period), period)
            where game.expiryDate > world.Now
            orderby game.startDate
            select game,
        ];

    // A match that outlasts its event no longer counts: the prizes have gone out.
    void Count(MatchOutcome outcome)
    {
        // A match without an event finds nothing. Nor does one from an earlier run once the next
        // has begun, because the contest's id has changed with its start.
        if (Find(outcome.Table.EventId) is not (var entry, { IsRunning: true } contest))
            return;

        foreach (var seat in outcome.Seats.Where(seat => seat.Stayed))
        {
            // Token events add the tokens of winners and losers alike; the others give one point
            // for a win.
            var points =
                entry.Counts == PropertyType.Token ? seat.Tokens
                : seat.Won ? 1
                : 0;
            // Award would enter a newcomer in last place for zero points, so a player who earned
            // nothing is kept off the table here.
            if (points > 0)
                contest.Award(seat.Player.UserId, points);
        }
    }

    sealed class Origin
    {
        public DateTime? Time { get; set; }
    }

    /// <summary>
    /// CycleHours is the time from one start of an event to its next, and is the same for all
    /// events.
    /// </summary>
    sealed record Programme(int CycleHours, List<Entry> Events);

    /// <summary>The hours count from the programme's beginning.</summary>
    sealed class Entry : ContestRules
    {
        /// <summary>
        /// Also the key of the event's season in the state, which the boards and the league share,
        /// so it has to differ from every other contest's name.
        /// </summary>
        public required string Name { get; init; }

        public int ShowHour { get; init; }

        public int StartHour { get; init; }

        public int FinishHour { get; init; }

        /// <summary>
        /// Decides how long a run stays listed: with FinishHour 48 and ExpiryHour 50 it is still
        /// announced for two hours after its end.
        /// </summary>
        public int ExpiryHour { get; init; }

        public PropertyType Counts { get; init; }

        public required Catalog.RoomData Room { get; init; }

        /// <summary>
        /// The entry's hours describe the first run, so later runs use their differences: ShowHour
        /// 20 with StartHour 24 shows each run four hours before it starts.
        /// </summary>
        public EventGame Announce(string id, Period period) =>
            new()
            {
                id = id,
                published = true,
                title = Title,
                leaderBoardTitle = Title,
                haveLeaderBoard = true,
                showDate = period.Start.AddHours(ShowHour - StartHour),
                startDate = period.Start,
                finishDate = period.End,
                expiryDate = period.End.AddHours(ExpiryHour - FinishHour),
                eventType = Counts == PropertyType.Token ? EventGame.EventType.Token : EventGame.EventType.Normal,
                propertyType = Counts,
                prizes = [.. Prizes],
                roomData = Room,
            };
    }
}
