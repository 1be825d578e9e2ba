namespace Dorvalo.Game.Services.Reports;

// The upload format: fields travel by name, in this order.
public sealed partial class LogOutputHandler
{
    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    /// <param name="time">Milliseconds since 1970, UTC.</param>
    /// <param name="thiz">The object that logged.</param>
    public sealed record Row(
        long time,
        LogType type,
        StackData? stackTrace,
        string? logtext,
        string? argsType,
        object? args,
        ClassPtr? thiz
    );

    public sealed record StackData(string[] data)
    {
        public static StackData Of(string? stackTrace) => new((stackTrace ?? "").Split('\n'));
    }

    /// <param name="id">The object's hash code.</param>
    public sealed record ClassPtr(string type, int id, object? data = null);

    public sealed record DataBlock(Header header, List<Row> data);

    public sealed record Header(DeviceData deviceData, string loggerId, string runId, string? userId);

    public sealed record DeviceData(string model);
}
