using Newtonsoft.Json;

namespace Kestro.NetworkAdapter.Services.EventSocket;

public enum PushEventType
{
    TrackerChange,
}

public enum MethodType
{
    MatchMaking,
}

/// <summary>The envelope of a pushed event.</summary>
public sealed class DirectMessage
{
    public PushEventType Type;

    /// <summary>The pushed object, as JSON.</summary>
    public string? Message;
}

/// <summary>A request through the socket's API tunnel.</summary>
public sealed class RestSocketModel
{
    public MethodType type;
    public List<KeyValuePair<string, string>>? header;
    public object? data;
    public string? errorMessage;

    public string Serialize() => JsonConvert.SerializeObject(this);
}
