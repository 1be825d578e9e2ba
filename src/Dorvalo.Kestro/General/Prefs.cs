using Kestro.TalvinGateway;
using Newtonsoft.Json;

namespace Kestro.Utils;

/// <summary>Typed keys of the settings store; each is stored under its property's name.</summary>
public static class Prefs
{
    /// <summary>The region gateway's last answer.</summary>
    public static CheckRegionRespond? RegionData
    {
        get => JsonConvert.DeserializeObject<CheckRegionRespond>(Settings.GetString(nameof(RegionData)));
        set => Settings.SetString(nameof(RegionData), JsonConvert.SerializeObject(value));
    }

    /// <summary>Whether the attribution campaign has been reported to the server.</summary>
    public static bool IsMetrixCampaignSetBefore
    {
        get => Settings.GetInt(nameof(IsMetrixCampaignSetBefore)) != 0;
        set => Settings.SetInt(nameof(IsMetrixCampaignSetBefore), value ? 1 : 0);
    }
}
