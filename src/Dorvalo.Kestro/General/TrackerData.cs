namespace Kestro;

/// <summary>The campaign that brought the player, as the attribution service reports it.</summary>
public sealed class TrackerData
{
    public string? AcquisitionSource { get; set; }
    public string? AcquisitionCampaign { get; set; }
    public string? AcquisitionAdSet { get; set; }
}
