using System.Text;
using System.Text.RegularExpressions;

namespace Dorvalo.Game.Ui.Persian;

/// <summary>Turns Persian in logical order into the string that a left-to-right renderer without shaping must draw.</summary>
public static partial class PersianMap
{
    const string numSigns = ":,،";

    [GeneratedRegex($"[{Letters}]")]
    private static partial Regex persianRE { get; }

    // A sign between two digits belongs to the number, so that 12:30 and 1,500 keep their order.
    [GeneratedRegex(
        $@"(?<fa>(?:[{Letters}]|(?<!\d)[{numSigns}]|[{numSigns}](?!\d))*)(?<nfa>(?:[^{Letters}{numSigns}]|(?<=\d)[{numSigns}](?=\d))*)"
    )]
    private static partial Regex wordRE { get; }

    /// <summary>Punctuation that takes the direction of the line, and the brackets among it that face the other way there.</summary>
    const string sentenceSigns = ".!?;()[]{}«»\"'؛؟";
    const string openers = "([{«";
    const string closers = ")]}»";

    /// <summary>An alef's final form, the marks between, and a lam that joins to it, as they stand when drawn.</summary>
    [GeneratedRegex($"(?<alef>[\uFE82\uFE84\uFE88\uFE8E])[{Marks}]*(?<lam>[\uFEDF\uFEE0])")]
    private static partial Regex lamAlefRE { get; }

    /// <param name="keepLength">Forms no lam-alef ligature, so that every letter stays one character.</param>
    public static string FixPersian(string text, bool keepLength = false) => ConvertPersian(text, keepLength);

    public static string ConvertPersian(string text, bool keepLength) =>
        string.Join('\n', text.Split('\n').Select(line => convertLine(line, keepLength)));

    public static bool HasPersianChar(string text) => persianRE.IsMatch(text);

    public static bool isPersian(string word) => word.AsSpan().ContainsAny(Letters);

    /// <summary>
    /// Joins each lam and alef of a drawable text that was shaped letter by letter into their ligature, as shaping with
    /// ligatures would have, so that a text can be measured in the one form and shown in the other.
    /// </summary>
    public static string JoinLamAlef(string drawn) =>
        lamAlefRE.Replace(
            drawn,
            pair =>
            {
                var ligature = doubleMap[$"\u0644{alefOf[pair.Groups["alef"].Value[0]]}"];
                return $"{(pair.Groups["lam"].Value[0] == '\uFEDF' ? ligature.Initial : ligature.Medial)}";
            }
        );

    static string convertLine(string line, bool keepLength)
    {
        if (!isPersian(line))
            return line;

        var result = new StringBuilder();
        foreach (var run in wordRE.Matches(line).Reverse())
            result.Append(turnEdges(run.Groups["nfa"].Value)).Append(convertWord(run.Groups["fa"].Value, keepLength));
        return result.ToString();
    }

    /// <summary>
    /// A run of Latin or digits keeps its own order, but the spaces and punctuation at its ends belong to the
    /// right-to-left line around it: what comes first goes to its right, and what comes last to its left.
    /// </summary>
    static string turnEdges(string run)
    {
        var start = 0;
        while (start < run.Length && isNeutral(run[start]))
            start++;
        var end = run.Length;
        while (end > start && isNeutral(run[end - 1]))
            end--;

        return string.Concat(mirrored(run[end..]), run[start..end], mirrored(run[..start]));

        static bool isNeutral(char c) => char.IsWhiteSpace(c) || sentenceSigns.Contains(c);

        static string mirrored(string edge) =>
            string.Concat(
                edge.Reverse()
                    .Select(c =>
                        openers.IndexOf(c) is >= 0 and var i ? closers[i]
                        : closers.IndexOf(c) is >= 0 and var j ? openers[j]
                        : c
                    )
            );
    }

    static string convertWord(string word, bool keepLength)
    {
        var shaped = new StringBuilder();
        for (var i = 0; i < word.Length; i++)
        {
            var letter = word[i];
            if (!map.TryGetValue(letter, out var forms))
            {
                shaped.Append(letter);
                continue;
            }

            var previous = word.AsSpan(0, i).LastIndexOfAnyExcept(Marks);
            var next = word.AsSpan(i + 1).IndexOfAnyExcept(Marks) is >= 0 and var gap ? i + 1 + gap : -1;
            var joinsBack = previous >= 0 && afterStick.Contains(word[previous]);
            var joinsOn = next >= 0 && afterStick.Contains(letter) && map.ContainsKey(word[next]);
            if (!keepLength && next >= 0 && doubleMap.TryGetValue($"{letter}{word[next]}", out var ligature))
                (forms, i) = (ligature, next);
            shaped.Append(forms.Pick(joinsBack, joinsOn));
        }

        return shaped.ToString().Reverse();
    }
}
