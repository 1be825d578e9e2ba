using Newtonsoft.Json;
using QelStandalone.Core.ClientMessage;

namespace GameData;

/// <summary>Where the snakes and ladders of a board lie.</summary>
public class BoardMap : SerilizableObject
{
    public const int TutorialId = -2;

    /// <summary>An item's position in this list is its teleporter id, in the engine and in the view.</summary>
    public List<MapItem> items = [];
    public int texture;
    public int boardNum;

    /// <summary>The JSON text of the packaged map with this id.</summary>
    /// <exception cref="FileNotFoundException">The game ships no such map.</exception>
    public static string LoadString(int name)
    {
        var path = name == TutorialId ? "MapData/tutorial" : $"MapData/map{name}";
        Log.Info(path);
        return Assets.ReadText(path) ?? throw new FileNotFoundException($"There is no board map {path}.", path);
    }

    public static BoardMap LoadFromString(string data) =>
        JsonConvert.DeserializeObject<BoardMap>(
            data,
            new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore }
        ) ?? throw new InvalidDataException("The text holds no board map.");

    public override string ToString() => $"[boardMaps]: {JsonConvert.SerializeObject(this, Formatting.Indented)}";
}
