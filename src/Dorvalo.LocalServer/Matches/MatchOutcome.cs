using Dorvalo.GameLogic;

namespace Dorvalo.LocalServer.Matches;

/// <summary>What is played, and for which event if any.</summary>
public sealed record Table(Match Match, string? EventId = null);

/// <param name="Seats">In seat order.</param>
public sealed record MatchOutcome(Table Table, List<SeatOutcome> Seats);

/// <param name="Stayed">Neither left nor was removed for time-outs.</param>
/// <param name="Counts">Snakes, ladders and hits.</param>
/// <param name="Rolls">The dice values of each of the seat's turns.</param>
public sealed record SeatOutcome(
    MyClientUserData Player,
    bool Stayed,
    bool Won,
    long Prize,
    int Tokens,
    ExtraParm Counts,
    IReadOnlyList<int[]> Rolls
);
