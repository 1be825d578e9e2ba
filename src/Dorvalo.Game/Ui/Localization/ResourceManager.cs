using Newtonsoft.Json;

namespace Dorvalo.Game.Ui.Localization;

/// <summary>Finds the resources of items by their ids. An unknown id gets the resource of id 0.</summary>
public static class ResourceManager
{
    const string TablePath = "items";

    public static ResourcePaths Paths => field ??= ReadTable();

    public static Sprite? LoadAvatar(int id) => Load(id, Paths.Avatar, Sprite.TryLoad);

    public static Sprite? LoadMapSkin(int id) => Load(id, Paths.MapSkin, Sprite.TryLoad);

    public static Sprite? LoadEmoji(int id) => Load(id, Paths.Emoji, Sprite.TryLoad);

    /// <summary>The pack's lines, trimmed and without the empty ones.</summary>
    public static List<string> LoadChatPackage(int id) =>
        [
            .. (Load(id, Paths.ChatPackages, Assets.ReadText) ?? "").Split(
                '\n',
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            ),
        ];

    /// <summary>The lookup for any kind of resource, templates included: <paramref name="read"/> makes it from its path.</summary>
    public static T? Load<T>(int id, Dictionary<int, string> paths, Func<string, T?> read)
        where T : class => paths.TryGetValue(id, out var path) || paths.TryGetValue(0, out path) ? read(path) : null;

    static ResourcePaths ReadTable()
    {
        if (Assets.ReadText(TablePath) is { } json && JsonConvert.DeserializeObject<ResourcePaths>(json) is { } table)
            return table;

        Log.Error($"The resource table '{TablePath}' is missing");
        return new ResourcePaths();
    }

    public sealed class ResourcePaths
    {
        public Dictionary<int, string> Avatar = [];
        public Dictionary<int, string> ChatPackages = [];
        public Dictionary<int, string> MapSkin = [];
        public Dictionary<int, string> Emoji = [];
    }
}
