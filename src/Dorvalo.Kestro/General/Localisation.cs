using Dorvalo.Shared;

namespace Kestro;

/// <summary>What this library asks about the interface language.</summary>
static class Localisation
{
    public static string LanguageName => Localize.CurrentLanguage.ToString();

    public static bool IsRightToLeft => Localize.GetProperties().rtl;

    /// <summary>The phrase as it stands, placeholders and all; the key itself when there is none.</summary>
    public static string Translate(string key)
    {
        var packs = Localize.GetPacks();
        var pack =
            packs.GetValueOrDefault(Localize.CurrentLanguage) ?? packs.GetValueOrDefault(Localize.Language.English);
        return pack?.GetValueOrDefault(key) ?? key;
    }
}
