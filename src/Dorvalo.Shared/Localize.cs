/*
 * Turns English keys into phrases of the chosen language, read from one JSON pack a language. The
 * members that need packs or the current language call init first, which loads both once. Each
 * change of language goes through Select, so that the language, its pack and the saved setting
 * move together. Both Get methods end in Phrase, which falls back to the key and fills in the
 * placeholders.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Dorvalo.Shared;

/// <summary>Looks phrases up by their English key. A missing pack or phrase never fails: the key itself is shown.</summary>
public static class Localize
{
    const string PackFolder = "Localization/Packs";
    const string SettingsPath = "Conf/Localization/settings";
    const string LanguageKey = "Localize.language";
    const string PreferredKey = "Localize.preferred";

    static readonly Dictionary<Language, Dictionary<string, string>> phrasePacks = [];
    static Dictionary<string, string>? currentPack;
    static Language currentLanguage;
    static bool didInit;
    static object? initLock;

    /// <summary>The names are those of the pack files, and what the servers are told.</summary>
    public enum Language
    {
        English = 0,
        Persian = 1,
        German = 2,
        French = 3,
        Spanish = 4,
        Turkish = 5,
        Arabic = 6,
        Chinese = 7,
        Japanese = 8,
    }

    /// <summary>A language without a pack shows the English phrases, but stays the current one.</summary>
    public static Language CurrentLanguage
    {
        get
        {
            init();
            return currentLanguage;
        }
        set
        {
            // Loading must come first: a later first load would overwrite the new choice with the
            // saved one.
            init();
            Select(value);
        }
    }

    public static string Get(string? key, params object?[] args)
    {
        init();
        return Phrase(currentPack, key, args);
    }

    /// <summary>
    /// Unlike the current language, a language named here has no English fallback: without its
    /// pack, the key is shown.
    /// </summary>
    public static string Get(Language lang, string? key, params object?[] args) =>
        Phrase(GetPacks().GetValueOrDefault(lang), key, args);

    public static LanguageProperties GetProperties() => GetProperties(CurrentLanguage);

    public static LanguageProperties GetProperties(Language lang) => new() { rtl = lang == Language.Persian };

    /// <summary>The text in the current language, else in English, else in any.</summary>
    public static string? GetDynamic(IReadOnlyDictionary<Language, string> texts) =>
        texts.GetValueOrDefault(CurrentLanguage)
        ?? texts.GetValueOrDefault(Language.English)
        ?? texts.Values.FirstOrDefault();

    /// <summary>The language of this exact name or number, else English.</summary>
    public static Language Parse(string? lang)
    {
        // Names match by exact case, so "German" and "2" both give German, while "german" is
        // logged and becomes English. Null becomes English without a warning.
        if (Enum.TryParse<Language>(lang, out var language))
            return language;

        if (lang != null)
            Log.Warning($"Unknown language '{lang}'");
        return Language.English;
    }

    public static Dictionary<Language, Dictionary<string, string>> GetPacks()
    {
        init();
        return phrasePacks;
    }

    public static void ClearPrefs()
    {
        // Loading saves the language, so it has to happen before the removal, or the next use
        // would store it again. The language in memory stays current after the clearing.
        init();
        Settings.Remove(LanguageKey);
        Settings.Remove(PreferredKey);
        Settings.Save();
        Log.Info("Cleared");
    }

    /// <summary>
    /// Runs Load once, under a lock that it creates itself, and stores the returned language in
    /// currentLanguage. If Load throws, the flag stays false and the next call tries again.
    /// </summary>
    static void init() => LazyInitializer.EnsureInitialized(ref currentLanguage, ref didInit, ref initLock, Load);

    static Language Load()
    {
        // A retry after a failed load starts from an empty set.
        phrasePacks.Clear();
        foreach (var language in Enum.GetValues<Language>())
        {
            if (ReadResource<Dictionary<string, string>>($"{PackFolder}/{language}") is { } pack)
                phrasePacks[language] = pack;
        }

        var settings = ReadResource<LocalizationSettings>(SettingsPath);
        if (settings == null)
            Log.Warning($"No settings found at path {SettingsPath}, using default");

        // The saved number wins over the default of the settings file, and that over English: a
        // saved 3 gives French even where the default is German. Select also saves the result, so
        // a later change of the default does not reach this player. The CurrentLanguage setter
        // can't be used here, as it would call init again before loading is marked as done.
        Select((Language)Settings.GetInt(LanguageKey, (int)(settings?.defaultLanguage ?? Language.English)));
        return currentLanguage;
    }

    static void Select(Language language)
    {
        currentLanguage = language;
        currentPack = phrasePacks.GetValueOrDefault(language) ?? phrasePacks.GetValueOrDefault(Language.English);
        Settings.SetInt(LanguageKey, (int)language);
        Settings.Save();
    }

    static T? ReadResource<T>(string path)
        where T : class
    {
        // A missing file and a malformed one both give null, so one broken pack does not stop the
        // others from loading.
        try
        {
            return Assets.ReadText(path) is { } json ? JsonConvert.DeserializeObject<T>(json) : null;
        }
        catch (JsonException e)
        {
            Log.Error(e);
            return null;
        }
    }

    static string Phrase(Dictionary<string, string>? pack, string? key, object?[] args)
    {
        key ??= "";
        var text = pack?.GetValueOrDefault(key) ?? key;
        try
        {
            // The invariant culture keeps numbers alike on all devices: 1.5 is written with a
            // point. "{0} won" without arguments throws, and is then shown as it stands.
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // Server messages and players' names come through here too, and their braces are no placeholders.
            return text;
        }
    }

    public class LocalizationSettings
    {
        public Language defaultLanguage;
    }

    public class LanguageProperties
    {
        public bool rtl;
    }
}
