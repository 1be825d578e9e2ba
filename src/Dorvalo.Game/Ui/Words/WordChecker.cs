/*
 * Censors typed text and judges display names by one path: censorLine cuts a line into runs of
 * Latin or Persian characters, and censorWord folds each run's look-alikes and searches the lists
 * for a piece of it. A run comes back either as typed or as stars, never in its folded form.
 * CheckWord relies on that, since it calls a name bad when censorLine has changed it. The e-mail,
 * username and script helpers stand apart from this path.
 */
using System.Net.Mail;
using System.Text.RegularExpressions;
using Dorvalo.Game.Ui.Persian;

namespace Dorvalo.Game.Ui.Words;

/// <summary>Checks what players type: display names, chat and e-mail addresses.</summary>
public static partial class WordChecker
{
    public enum WordState
    {
        Usable,
        BadWord,
        InvalidFormat,
    }

    const string Censored = "****";
    const string persianChars = PersianMap.Letters;

    /// <summary>Arabic letters and the Persian ones that they stand in for.</summary>
    static readonly Dictionary<char, char> persianUnifiers = new()
    {
        ['\u0643'] = '\u06A9',
        ['\u064A'] = '\u06CC',
        ['\u0649'] = '\u06CC',
        ['\u0626'] = '\u06CC',
        ['\u0623'] = '\u0627',
        ['\u0625'] = '\u0627',
    };

    /// <summary>Every look-alike, with the letter that it is read as.</summary>
    static readonly Dictionary<char, char> unifiers = new(persianUnifiers)
    {
        ['$'] = 's',
        ['5'] = 's',
        ['@'] = 'a',
        ['3'] = 'e',
        ['1'] = 'l',
        ['0'] = 'o',
        ['4'] = 'a',
        ['6'] = 'b',
        ['2'] = 'z',
        ['!'] = 'i',
        ['7'] = 't',
        ['9'] = 'g',
        ['ö'] = 'o',
        ['ü'] = 'u',
    };

    [GeneratedRegex("([A-Za-z0-9$@!üö]+)")]
    private static partial Regex englishRE { get; }

    [GeneratedRegex($"([{persianChars}]+)")]
    private static partial Regex persianRE { get; }

    /// <summary>
    /// Replacing with $1 leaves one letter of a run and with $1$1 two: "coool" becomes "col" or
    /// "cool".
    /// </summary>
    [GeneratedRegex(@"(.)\1+")]
    private static partial Regex Repeats { get; }

    // \z, because $ would let a name end in a line break.
    [GeneratedRegex(@"^[A-Za-z0-9!_]{4,20}\z")]
    private static partial Regex NameFormat { get; }

    /// <summary>
    /// Matches one character at a time, capitals included, so FixUsername keeps the length: "Ali-7"
    /// becomes "_li_7".
    /// </summary>
    [GeneratedRegex("[^a-z0-9_]")]
    private static partial Regex NotInUsername { get; }

    /// <summary>Whether the word will do as a display name.</summary>
    public static WordState CheckWord(string word) =>
        !NameFormat.IsMatch(word) ? WordState.InvalidFormat
        : censorLine(word) != word ? WordState.BadWord
        : WordState.Usable;

    /// <summary>The text with its bad words starred out and its Arabic letters made Persian.</summary>
    public static string CensorText(string text) =>
        string.Join('\n', unify(text, persianUnifiers).Split('\n').Select(censorLine));

    public static bool IsEmailValid(string? address) => MailAddress.TryCreate(address, out _);

    public static string FixUsername(string name) => NotInUsername.Replace(name, "_");

    public static bool IsAllUnderline(string name) => name.Length > 0 && !name.AsSpan().ContainsAnyExcept('_');

    /// <summary>
    /// One Persian letter anywhere in the text is enough.
    /// </summary>
    public static bool IsPersian(string text) => persianRE.IsMatch(text);

    /// <summary>
    /// Dropping \r turns a Windows line break into the bare \n on which CensorText splits.
    /// </summary>
    static string unify(string text, Dictionary<char, char> pairs) =>
        string.Concat(text.Where(letter => letter != '\r').Select(letter => pairs.GetValueOrDefault(letter, letter)));

    static string censorLine(string line)
    {
        line = englishRE.Replace(line, run => censorWord(run.Value, isPersian: false));
        return persianRE.Replace(line, run => censorWord(run.Value, isPersian: true));
    }

    static string censorWord(string word, bool isPersian)
    {
        var folded = unify(word, unifiers);
        // Reading u as o finds entries spelled with o in words typed with u. The plain reading
        // comes first, because an entry that itself has a u could not match the second.
        var isBad =
            (isPersian && Holds(Repeats.Replace(folded, "$1"), badWordsPersian))
            || IsBadLatin(folded)
            || IsBadLatin(folded.Replace('u', 'o'));
        return isBad ? Censored : word;
    }

    /// <summary>
    /// A letter typed once stays single under $1$1, so a doubled entry matches only where at least
    /// two were typed.
    /// </summary>
    static bool IsBadLatin(string folded) =>
        Holds(Repeats.Replace(folded, "$1"), badWordsLatin.Value)
        || Holds(Repeats.Replace(folded, "$1$1"), badWordsDoubled.Value);

    /// <summary>
    /// The search is ordinal, and an empty entry would match every word.
    /// </summary>
    static bool Holds(string word, string[] badWords) => badWords.Any(word.Contains);
}
