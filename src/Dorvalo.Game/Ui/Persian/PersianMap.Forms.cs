namespace Dorvalo.Game.Ui.Persian;

public static partial class PersianMap
{
    /// <summary>The letters, hamza and the marks.</summary>
    public const string Letters = "آأؤإئابةتثجحخدذرزسشصضطظعغـفقكلمنهويپچژکگیء" + Marks;

    const string Marks = "\u064E\u0650\u064F\u0651\u0670\u0652\u064B\u064D\u064C";

    /// <summary>The letters that join to the letter after them.</summary>
    const string afterStick = "ئبتثجحخسشصضطظعغـفقكلمنهيپچکگی";

    static readonly Dictionary<char, Forms> map = new()
    {
        ['\u0622'] = Forms.Ending('\uFE81'), // alef with madda above
        ['\u0623'] = Forms.Ending('\uFE83'), // alef with hamza above
        ['\u0624'] = Forms.Ending('\uFE85'), // waw with hamza above
        ['\u0625'] = Forms.Ending('\uFE87'), // alef with hamza below
        ['\u0626'] = Forms.Joining('\uFE89'), // yeh with hamza above
        ['\u0627'] = Forms.Ending('\uFE8D'), // alef
        ['\u0628'] = Forms.Joining('\uFE8F'), // beh
        ['\u0629'] = Forms.Ending('\uFE93'), // teh marbuta
        ['\u062A'] = Forms.Joining('\uFE95'), // teh
        ['\u062B'] = Forms.Joining('\uFE99'), // theh
        ['\u062C'] = Forms.Joining('\uFE9D'), // jeem
        ['\u062D'] = Forms.Joining('\uFEA1'), // hah
        ['\u062E'] = Forms.Joining('\uFEA5'), // khah
        ['\u062F'] = Forms.Ending('\uFEA9'), // dal
        ['\u0630'] = Forms.Ending('\uFEAB'), // thal
        ['\u0631'] = Forms.Ending('\uFEAD'), // reh
        ['\u0632'] = Forms.Ending('\uFEAF'), // zain
        ['\u0633'] = Forms.Joining('\uFEB1'), // seen
        ['\u0634'] = Forms.Joining('\uFEB5'), // sheen
        ['\u0635'] = Forms.Joining('\uFEB9'), // sad
        ['\u0636'] = Forms.Joining('\uFEBD'), // dad
        ['\u0637'] = Forms.Joining('\uFEC1'), // tah
        ['\u0638'] = Forms.Joining('\uFEC5'), // zah
        ['\u0639'] = Forms.Joining('\uFEC9'), // ain
        ['\u063A'] = Forms.Joining('\uFECD'), // ghain
        ['\u0640'] = new('\u0640', '\u0640', '\u0640', '\u0640'), // tatweel
        ['\u0641'] = Forms.Joining('\uFED1'), // feh
        ['\u0642'] = Forms.Joining('\uFED5'), // qaf
        ['\u0643'] = Forms.Joining('\uFED9'), // kaf
        ['\u0644'] = Forms.Joining('\uFEDD'), // lam
        ['\u0645'] = Forms.Joining('\uFEE1'), // meem
        ['\u0646'] = Forms.Joining('\uFEE5'), // noon
        ['\u0647'] = Forms.Joining('\uFEE9'), // heh
        ['\u0648'] = Forms.Ending('\uFEED'), // waw
        ['\u064A'] = Forms.Joining('\uFEF1'), // yeh
        ['\u067E'] = Forms.Joining('\uFB56'), // peh
        ['\u0686'] = Forms.Joining('\uFB7A'), // tcheh
        ['\u0698'] = Forms.Ending('\uFB8A'), // jeh
        ['\u06A9'] = Forms.Joining('\uFB8E'), // keheh
        ['\u06AF'] = Forms.Joining('\uFB92'), // gaf
        ['\u06CC'] = Forms.Joining('\uFBFC'), // farsi yeh
    };

    /// <summary>Lam followed by each kind of alef.</summary>
    static readonly Dictionary<string, Forms> doubleMap = new()
    {
        ["\u0644\u0622"] = Forms.Ending('\uFEF5'),
        ["\u0644\u0623"] = Forms.Ending('\uFEF7'),
        ["\u0644\u0625"] = Forms.Ending('\uFEF9'),
        ["\u0644\u0627"] = Forms.Ending('\uFEFB'),
    };

    /// <summary>Each kind of alef by its final form.</summary>
    static readonly Dictionary<char, char> alefOf = new()
    {
        ['\uFE82'] = '\u0622',
        ['\uFE84'] = '\u0623',
        ['\uFE88'] = '\u0625',
        ['\uFE8E'] = '\u0627',
    };

    /// <summary>Unicode lists a letter's presentation forms in a row: isolated, final, then initial and medial.</summary>
    readonly record struct Forms(char Isolated, char Initial, char Medial, char Final)
    {
        public static Forms Joining(char first) => new(first, (char)(first + 2), (char)(first + 3), (char)(first + 1));

        /// <summary>A letter that never joins to the next.</summary>
        public static Forms Ending(char first) => new(first, first, (char)(first + 1), (char)(first + 1));

        public char Pick(bool joinsBack, bool joinsOn) =>
            joinsOn ? (joinsBack ? Medial : Initial) : (joinsBack ? Final : Isolated);
    }
}
