namespace Kestro.NetworkAdapter.Tools;

static class PacketPairs
{
    /// <summary>Reads "a=1;b=2". An item without "=" or a repeated key fails.</summary>
    public static Dictionary<string, string> Parse(string? data) =>
        (data ?? "")
            .Split(';')
            .Select(item => item.Split('='))
            .ToDictionary(
                pieces => pieces[0],
                pieces => pieces.Length > 1 ? pieces[1] : throw new FormatException("Expected key=value.")
            );
}
