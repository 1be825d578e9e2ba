namespace Dorvalo.Game.Ui.Analytics;

public enum ResourceFlowType
{
    Source = 1,
    Sink = 2,
}

/// <summary>The service for design and resource events. It writes them to the log; nothing leaves the machine.</summary>
static class EventsService
{
    public static void Initialize() => Write($"initialized");

    public static void Identify(string? userId, string? segment) => Write($"user {userId} in segment {segment}");

    public static void DesignEvent(string name) => Write($"design {name}");

    public static void DesignEvent(string name, float value) => Write($"design {name} = {value}");

    public static void ResourceEvent(
        ResourceFlowType flow,
        string currency,
        long amount,
        string itemType,
        string itemId
    ) => Write($"resource {flow} {amount} {currency} {itemType}:{itemId}");

    /// <summary>An event of the app's own usage figures, which stand apart from the design events.</summary>
    public static void UsageEvent(string name, params (string Name, object Value)[] parameters) =>
        Write($"usage {name}{string.Concat(parameters.Select(parameter => $" {parameter.Name}={parameter.Value}"))}");

    static void Write(FormattableString line) => Log.Info("Analytics: " + FormattableString.Invariant(line));
}
