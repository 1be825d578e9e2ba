namespace Dorvalo.Game.Ui.Persian;

public static class StringExtensions
{
    static readonly char[] lineEnds = ['\r', '\n'];

    /// <summary>The characters in reverse order; a surrogate pair stays one character.</summary>
    public static string Reverse(this string text) => string.Concat(text.EnumerateRunes().Reverse());

    public static string ReverseLines(this string text) => string.Join('\n', Enumerable.Reverse(text.Split(lineEnds)));

    public static string ReverseEachLine(this string text) => string.Join('\n', text.Split(lineEnds).Select(Reverse));
}
