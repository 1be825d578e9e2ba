using Kestro.MultiBuild;
using Kestro.Utils;
using Newtonsoft.Json;

namespace Kestro.Analytics;

/// <summary>Hands each event to the providers, in the wording that each of them wants.</summary>
public sealed partial class AnalyticsManager : Behaviour, IAnalyticsManager
{
    /// <summary>The slot for a second events provider, which no build fills.</summary>
    readonly IAnalyticsProvider? _firebaseProvider = null;

    IAnalyticsProvider? _gaProvider;
    IAnalyticsProvider? _metrixProvider;
    Func<TrackerData, Task<bool>>? _onGetStatus;

    public void Init(IMultiBuildConfig multiBuildConfig)
    {
        _gaProvider = new GAProvider();
        _metrixProvider = new MetrixProvider();
        var platform = multiBuildConfig.GetCurrentPlatformType();
        _gaProvider.Init(platform);
        _metrixProvider.Init(platform);
    }

    public void SetCampaignStatus(Func<TrackerData, Task<bool>> onGetStatus)
    {
        _onGetStatus = onGetStatus;
        NLogger.Log($"Set metrix campaign status. is set before: {Prefs.IsMetrixCampaignSetBefore}");
        if (!Prefs.IsMetrixCampaignSetBefore)
            _metrixProvider?.GetCampaignStatus(SendCampaignStatusToServer);
    }

    // A failure surfaces on the main thread, which logs it. The flag stays unset, so the next start tries again.
    async void SendCampaignStatusToServer(TrackerData? trackerData)
    {
        if (trackerData == null || _onGetStatus == null)
            return;

        NLogger.Log("Send metrix campaign status to server: " + JsonConvert.SerializeObject(trackerData));
        if (await _onGetStatus(trackerData))
            Prefs.IsMetrixCampaignSetBefore = true;
    }

    void Send(string first, string second)
    {
        _gaProvider?.DesignEvent(first);
        _firebaseProvider?.DesignEvent(second);
    }

    void Send(string first, string second, float value)
    {
        _gaProvider?.DesignEvent(first, value);
        _firebaseProvider?.DesignEvent(second, value);
    }
}
