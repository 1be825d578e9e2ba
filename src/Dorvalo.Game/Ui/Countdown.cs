namespace Dorvalo.Game.Ui;

/// <summary>Keeps a text on the time that is left until a moment of the server's clock.</summary>
public static class Countdown
{
    /// <summary>At the end the text keeps its last value.</summary>
    /// <param name="every">Seconds between refreshes; by default twice a second, or once while days are left.</param>
    /// <param name="shows">
    /// The smallest unit that the format shows at a time left, a second by default. The text is only made again once
    /// that unit has changed, which spares a refresh that would give the same text.
    /// </param>
    public static IEnumerable<Wait> Until(
        DateTime end,
        TextWidget text,
        Func<TimeSpan, string> format,
        Action? then = null,
        float? every = null,
        Func<TimeSpan, TimeSpan>? shows = null
    )
    {
        (long Unit, long Count)? shown = null;
        while (end - MainApi.CurrentUtc is { Ticks: > 0 } left)
        {
            var unit = Math.Max(1, (shows?.Invoke(left) ?? TimeSpan.FromSeconds(1)).Ticks);
            if ((unit, left.Ticks / unit) != shown)
                text.Text = format(left);
            shown = (unit, left.Ticks / unit);
            yield return Wait.Seconds(every ?? (left.Days > 0 ? 1 : 0.5f));
        }

        then?.Invoke();
    }

    /// <summary>Without the days: 04:12:36.</summary>
    public static string AsClock(TimeSpan left) => left.ToString(@"hh\:mm\:ss");

    /// <summary>With the days as hours: 49:05:09.</summary>
    public static string AsHours(TimeSpan left) => $@"{(int)left.TotalHours}:{left:mm\:ss}";
}
