namespace Kestro.TalvinGateway;

public interface IRegionDetection
{
    bool IsInParadise { get; }

    string? Region { get; }

    Task<CheckRegionRespond?> CheckRegion(int appId);

    bool SaveRegion(CheckRegionRespond? respond);
}
