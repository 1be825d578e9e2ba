using Newtonsoft.Json;
using QelStandalone.Core.ClientMessage;

namespace GameData;

/// <summary>A snake or a ladder of a <see cref="BoardMap"/>.</summary>
public class MapItem : SerilizableObject
{
    /// <summary>1 is a snake, anything else a ladder.</summary>
    public int itemType;

    /// <summary>The cell of the snake's head or of the ladder's foot.</summary>
    public int start;
    public int end;

    /// <summary>The shape in which the view draws a snake.</summary>
    public int type;

    /// <summary>Anything but 0 mirrors the drawn snake.</summary>
    public int flip;

    [JsonIgnore]
    public bool isSnake => itemType == 1;

    public override string ToString() => $"[MapItem]: {JsonConvert.SerializeObject(this, Formatting.Indented)}";
}
