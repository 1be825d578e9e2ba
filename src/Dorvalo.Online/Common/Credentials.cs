using System.Text.RegularExpressions;
using Qel.Common;

namespace Dorvalo.Online.Common;

/// <summary>Keeps tokens and passwords out of the log.</summary>
static partial class Credentials
{
    /// <summary>The JSON text with the value of every secret field hidden. The text need not be whole or valid.</summary>
    public static string Mask(string json) => SecretField.Replace(json, "${name}\"***\"");

    public static string MaskedJson(object value) => Mask(Utils.ToJson(value));

    [GeneratedRegex(
        """(?<name>"(?:\w*token|\w*password|jwt|tempPass)"\s*:\s*)(?:"(?>[^"\\]+|\\.)*"?|\d+)""",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex SecretField { get; }
}
