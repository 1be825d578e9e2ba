namespace Dorvalo.Game.Ui.Words;

// An entry is found anywhere inside a word, so none may be a piece of an everyday word. Entries are written the way
// that the censor folds a word: without look-alikes and with repeated letters squeezed.
public static partial class WordChecker
{
    // csharpier-ignore
    static readonly string[] badWordsPersian =
    [
        "کُس", "کِیر", "کُون", "کیرم", "کیرت", "کیرش", "کسکش",
        "کصکش", "کسخل", "کصخل", "کسشعر", "کصشعر", "کسشر", "کصشر",
        "کسنن", "کصنن", "کسمادر", "کصمادر", "کوسکش", "کسلیس", "کونکش",
        "کونده", "کونگشاد", "جاکش", "قحبه", "دیوث", "قرمساق", "پفیوز",
        "حرومزاده", "حرامزاده", "پدرسگ", "تخمسگ", "تولهسگ", "بیناموس", "بیشرف",
        "گاید", "جندگی", "مادرسگ", "کثافت", "گوهخور", "بیشعور", "جنده",
    ];

    // The Latin lists are rotated to keep the words out of searches through the source.
    // csharpier-ignore
    static readonly Lazy<string[]> badWordsLatin = Unscrambled(
        "sbpx", "fuvg", "phag", "qvpx", "ovgpu", "juber", "fyhg", "onfgneq", "jnaxre",
        "sntbg", "nfubyr", "cravf", "intvan", "cbea", "qvyqb", "oybjwbo", "gjng", "xbfxrfu",
        "xbfxuby", "xbfanar", "xbfrfure", "wraqr", "wnxrfu", "unebzmnqr", "crqnefnt", "tunuor", "tnvqnz"
    );

    /// <summary>Words that only their double letter tells from harmless ones.</summary>
    static readonly Lazy<string[]> badWordsDoubled = Unscrambled("obbof", "chffl", "avtt");

    static Lazy<string[]> Unscrambled(params string[] words) => new(() => Array.ConvertAll(words, rot13));

    static string rot13(string text) => string.Concat(text.Select(Rotate));

    static char Rotate(char letter) =>
        letter switch
        {
            (>= 'a' and <= 'm') or (>= 'A' and <= 'M') => (char)(letter + 13),
            (>= 'n' and <= 'z') or (>= 'N' and <= 'Z') => (char)(letter - 13),
            _ => letter,
        };
}
