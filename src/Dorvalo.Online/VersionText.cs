namespace Dorvalo.Online;

public static class VersionText
{
    /// <summary>Compares as version numbers when both texts are such, so "1.10" is above "1.9", and as text otherwise.</summary>
    public static int Compare(string? left, string? right) =>
        Parse(left) is { } a && Parse(right) is { } b ? a.CompareTo(b) : string.CompareOrdinal(left, right);

    // Missing components count as 0, which makes "2", "2.0" and "2.0.0" one version.
    static Version? Parse(string? text) =>
        Version.TryParse(text, out var version) || Version.TryParse(text + ".0", out version)
            ? new(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0))
            : null;
}
