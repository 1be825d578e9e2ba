/*
 * Lets AnalyticsManager treat its services alike; an implementation leaves empty what its service
 * does not offer.
 */
using Kestro.MultiBuild;

namespace Kestro.Analytics;

public interface IAnalyticsProvider
{
    void Init(PlatformType platformType);

    void DesignEvent(string name);

    void DesignEvent(string name, float value);

    void ResourceEvent(string currency, int previousValue, int currentValue, string where, string ID);

    void GetCampaignStatus(Action<TrackerData> onDataReceived);
}
