/*
 * Turns the attribution service's report into TrackerData for the manager's campaign check, and
 * ignores events.
 */
using Dorvalo.Game.Ui.Analytics;
using Kestro.MultiBuild;

namespace Kestro.Analytics;

/// <summary>The provider over the attribution service, which takes no events.</summary>
public sealed class MetrixProvider : IAnalyticsProvider
{
    Action<TrackerData>? _onTrackerDataSet;

    public void Init(PlatformType platformType) { }

    public void DesignEvent(string name) { }

    public void DesignEvent(string name, float value) { }

    public void ResourceEvent(string currency, int previousValue, int currentValue, string where, string ID) { }

    public void GetCampaignStatus(Action<TrackerData> onDataReceived)
    {
        // Stored before listening, since the lambda reads the field only when the report arrives
        // in a later frame; the listener set last is the one called.
        _onTrackerDataSet = onDataReceived;
        AttributionService.Listen(report =>
            _onTrackerDataSet?.Invoke(
                new()
                {
                    AcquisitionSource = report.Source,
                    AcquisitionCampaign = report.Campaign,
                    AcquisitionAdSet = report.AdSet,
                }
            )
        );
    }
}
