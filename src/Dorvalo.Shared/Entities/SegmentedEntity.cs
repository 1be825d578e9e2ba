/*
 * Adds to a stored entity the conditions for showing it: a published flag, a start and an end
 * date, a version range, and sets of segments and branches. It only holds them; the code that
 * reads them must apply them.
 */
namespace Dorvalo.Entity;

/// <summary>Content that the server publishes to segments of the players.</summary>
public class SegmentedEntity : BaseEntity
{
    [DbName]
    public DateTime createdAt;

    [DbName]
    public bool published;

    [DbName]
    public DateTime publishDate;

    [DbName]
    public DateTime expiryDate;

    [DbName("min_version"), ChoicesFrom("app.versions")]
    public string? minVersion;

    [DbName("max_version"), ChoicesFrom("app.versions")]
    public string? maxVersion;

    [DbName]
    public MySet<string>? segments;

    [DbName, ChoicesFrom("Branch")]
    public MySet<string>? branchs;
}
