/*
 * Contract for looking up a region, saving it and reading it.
 */
namespace Kestro.TalvinGateway;

public interface IRegionDetection
{
    Task<CheckRegionRespond?> CheckRegion(int appId);

    bool SaveRegion(CheckRegionRespond? respond);

    bool IsInParadise { get; }

    string? Region { get; }
}
