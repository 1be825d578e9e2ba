using Newtonsoft.Json;
using Journal = Dorvalo.Platform.Log;

namespace Kestro.Utils;

/// <summary>The names go into the log line as rich-text colours.</summary>
public enum LogColor
{
    red,
    yellow,
    blue,
    orange,
    black,
    white,
    green,
}

/// <summary>Coloured log lines, and timers for tasks. The timers are for one thread.</summary>
public static class NLogger
{
    static readonly Dictionary<string, DateTime> _timesDictionary = [];

    public static void Log(object? log, LogColor color = LogColor.white) =>
        Journal.Info($"<color={color}><><> {log}</color>");

    public static void LogJson(object? log, LogColor color = LogColor.white) =>
        Log(JsonConvert.SerializeObject(log), color);

    public static void LogError(string? log) => Journal.Error($"<><> Error!\t{log}");

    public static void SetTime(string name)
    {
        Log($"Task starts: {name}", LogColor.orange);
        _timesDictionary[name] = Clock.Now;
    }

    public static void ShowTimeDifference(string name)
    {
        if (_timesDictionary.TryGetValue(name, out var start))
            Log($"Task finished: {name} - Time {(Clock.Now - start).TotalSeconds}", LogColor.green);
        else
            LogError($"{name} is not set before!");
    }
}
