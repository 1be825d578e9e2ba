/*
 * Passes events on to EventsService; only ResourceEvent converts anything, from two balances to a
 * flow and an amount.
 */
using Dorvalo.Game.Ui.Analytics;
using Kestro.MultiBuild;

namespace Kestro.Analytics;

/// <summary>The provider over the events service.</summary>
public sealed class GAProvider : IAnalyticsProvider
{
    public void Init(PlatformType platformType) => EventsService.Initialize();

    public void DesignEvent(string name) => EventsService.DesignEvent(name);

    public void DesignEvent(string name, float value) => EventsService.DesignEvent(name, value);

    public void ResourceEvent(string currency, int previousValue, int currentValue, string where, string ID)
    {
        // Widened before subtracting, because the gap between two ints can exceed an int: from
        // -2,000,000,000 to 2,000,000,000 is 4,000,000,000.
        var delta = (long)currentValue - previousValue;
        // Equal balances count as a Sink of 0.
        var flow = delta > 0 ? ResourceFlowType.Source : ResourceFlowType.Sink;
        EventsService.ResourceEvent(flow, currency, Math.Abs(delta), where, ID);
    }

    /// <summary>
    /// Does not call back; the campaign comes from MetrixProvider.
    /// </summary>
    public void GetCampaignStatus(Action<TrackerData> onDataReceived) { }

    // The service starts whatever the answer to the tracking question.
    public void OnConsentNotDetermined() => EventsService.Initialize();

    public void OnConsentRestricted() => EventsService.Initialize();

    public void OnConsentDenied() => EventsService.Initialize();

    public void OnConsentAuthorized() => EventsService.Initialize();
}
