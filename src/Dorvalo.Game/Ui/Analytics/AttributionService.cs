namespace Dorvalo.Game.Ui.Analytics;

/// <summary>Tells which campaign brought the player. Nobody is asked: a desktop install counts as organic.</summary>
static class AttributionService
{
    /// <summary>The listener is called on the main thread, in a later frame.</summary>
    public static void Listen(Action<Attribution> listener) =>
        MainThread.Post(() =>
        {
            var attribution = new Attribution(Source: "desktop", Campaign: "organic", AdSet: "");
            Log.Info($"Analytics: {attribution}");
            listener(attribution);
        });
}

sealed record Attribution(string Source, string Campaign, string AdSet);
