using Dorvalo.Entity;
using Qel.Common;

namespace Dorvalo.Online;

/// <summary>The server's catalog. A stored copy serves until the server has answered.</summary>
public static class CatalogManager
{
    const string Key = "catalog";

    static Catalog? instance;

    /// <summary>Null when no catalog has ever arrived on this device.</summary>
    public static Catalog? GetCatalog() => instance ?? loadCatalog();

    public static Catalog? loadCatalog() => instance = Config.GetPref<Catalog?>(Key, null);

    public static void set(Catalog catalog)
    {
        instance = catalog;
        Config.SetPref(Key, catalog);
    }
}
