/*
 * Runs a single repeating contest whose length and star rewards come from the league data file.
 * Register connects the end of matches to the awarding of stars, and two requests to Standing and
 * Detail. Both of those read the scores through ScoresWith, which first enters the player who
 * asks.
 */
namespace Dorvalo.LocalServer.Competition;

/// <summary>The league: everybody is in it, and every match that is played to its end earns stars.</summary>
sealed class League
{
    readonly World world;
    readonly Rules rules = DataFiles.Read<Rules>("league");
    readonly Contest contest;

    /// <summary>
    /// Field initializers run before the constructor's body, so the rules are already loaded when
    /// Days is read here.
    /// </summary>
    League(World world) =>
        (this.world, contest) = (world, new(world, "League", rules, Calendars.EveryDays(rules.Days)));

    public static void Register(World world)
    {
        var league = new League(world);
        world.Requests.On<LeagueEventRequest>((me, _) => league.Standing(me.UserId));
        world.Requests.On<LeagueEventDetailRequest>((me, _) => league.Detail(me.UserId));
        world.Rooms.MatchEnded += outcome =>
        {
            // A seat that did not stay earns nothing, not even the loser's stars.
            foreach (var seat in outcome.Seats.Where(seat => seat.Stayed))
                league.contest.Award(seat.Player.UserId, seat.Won ? league.rules.WinnerStars : league.rules.LoserStars);
        };
    }

    LeagueEventResponse Standing(string userId)
    {
        var scores = ScoresWith(userId);
        // ScoresWith has just entered the player, so there is a rank. It counts from 1: rank 3 is
        // read from index 2 below.
        var rank = scores.RankOf(userId)!.Value;
        return new()
        {
            id = contest.Id,
            rank = rank,
            score = (int)scores[rank - 1].Points,
            endTime = contest.Period.End,
            expiryTime = contest.Period.End,
            leagueWinerStar = rules.WinnerStars,
            leagueLoserStar = rules.LoserStars,
        };
    }

    LeagueEventDetailResponse Detail(string userId) =>
        new()
        {
            title = rules.Title,
            des = rules.Description,
            data = contest.Describe(
                ScoresWith(userId).Whole(world, userId),
                LeaderBoardData.HeaderData.BoardType.League
            ),
        };

    List<Score> ScoresWith(string userId)
    {
        // Must come before the scores are read. Zero points put a newcomer after the others and
        // leave an existing score, and its place, as it was.
        contest.Award(userId, 0);
        return contest.Scores;
    }

    sealed class Rules : ContestRules
    {
        public required string Description { get; init; }

        /// <summary>
        /// Must be above zero, since the calendar divides by it. Seasons are counted from a
        /// Saturday, so 7 makes them begin on Saturdays.
        /// </summary>
        public int Days { get; init; }

        public int WinnerStars { get; init; }

        public int LoserStars { get; init; }
    }
}
