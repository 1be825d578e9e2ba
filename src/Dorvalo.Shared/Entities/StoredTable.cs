using Qel.Common;

namespace Dorvalo.Entity;

/// <summary>Keeps a table of the server's data in the settings, beside the version that all such tables share.</summary>
static class StoredTable
{
    const string VersionKey = "globalDataVersion";

    /// <summary>With nothing stored the table stays as it is.</summary>
    public static void Load<T>(string key, ref Dictionary<int, T> table, out string? version)
    {
        table = Config.GetPref<Dictionary<int, T>>(key) ?? table;
        version = Config.GetPref<string>(VersionKey);
    }

    public static void Save<T>(string key, Dictionary<int, T> table, string? version)
    {
        Config.SetPref(VersionKey, version);
        Config.SetPref(key, table);
    }
}
