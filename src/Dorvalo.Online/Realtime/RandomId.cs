using System.Globalization;

namespace Dorvalo.Online.Realtime;

/// <summary>The seven-digit ids that the client draws for sessions and sockets.</summary>
static class RandomId
{
    public static string Next() => Chance.Between(1_000_000, 9_999_999).ToString(CultureInfo.InvariantCulture);
}
