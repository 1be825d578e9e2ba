namespace Dorvalo.LocalServer.Competition;

/// <summary>A stretch of time that includes its start and not its end.</summary>
readonly record struct Period(DateTime Start, DateTime End);

/// <summary>Finds the period of a recurring contest that began last.</summary>
delegate Period Calendar(DateTime now);

static class Calendars
{
    static readonly DateTime ASaturday = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static readonly Calendar Monthly = now =>
    {
        var first = now.Date.AddDays(1 - now.Day);
        return new(first, first.AddMonths(1));
    };

    /// <summary>One after another from midnight; weeks begin on Saturday.</summary>
    public static Calendar EveryDays(int days) =>
        Repeating(new(ASaturday, ASaturday.AddDays(days)), TimeSpan.FromDays(days));

    public static Calendar Repeating(Period first, TimeSpan cycle) =>
        now =>
        {
            var shift = cycle * Math.Floor((now - first.Start) / cycle);
            return new(first.Start + shift, first.End + shift);
        };
}
