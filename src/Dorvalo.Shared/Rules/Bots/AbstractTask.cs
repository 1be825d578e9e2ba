using Newtonsoft.Json;

namespace Dorvalo.GameLogic;

/// <summary>Something to do at a room time. A server can dump a pending task and restore it later.</summary>
public class AbstractTask
{
    static readonly Lazy<JsonSerializer> typedSerializer = new(() =>
        new() { TypeNameHandling = TypeNameHandling.Auto }
    );

    public int onRoomTime;
    public string? name;

    /// <summary>The serializer for dumps. It obeys type names, so it must never read what a peer sent.</summary>
    public static JsonSerializer getInstance() => typedSerializer.Value;

    public virtual Dictionary<string, object> onDump()
    {
        getInstance().TypeNameHandling = TypeNameHandling.Auto;
        return new() { ["className"] = nameof(AbstractTask) };
    }

    public virtual void onRestor(Dictionary<string, object> data) { }

    public virtual void run() { }
}
