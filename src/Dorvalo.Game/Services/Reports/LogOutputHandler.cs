using System.Runtime.InteropServices;
using System.Text;
using Dorvalo.Platform.Storage;
using Newtonsoft.Json;
using Qel.BrenwickGameCenter;

namespace Dorvalo.Game.Services.Reports;

/// <summary>
/// Collects the log as rows and posts them in blocks. It is switched off: nothing touches <see cref="Instance"/>, and
/// no upload address is configured. Log lines may come from any thread; everything else is for the main thread.
/// </summary>
public sealed partial class LogOutputHandler : Behaviour
{
    /// <summary>Beyond these the oldest go.</summary>
    public const int MaxRows = 1000;

    /// <inheritdoc cref="MaxRows"/>
    public const int MaxBlocks = 25;

    const int RowsPerBlock = 40;
    const int RowsWorthSending = 10;
    const int LongestWaitMs = 30_000;

    // Logged arguments are arbitrary objects, and one that cannot be written must not cost the block.
    static readonly JsonSerializerSettings forgiving = new()
    {
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        Error = (_, failure) => failure.ErrorContext.Handled = true,
    };

    // Also the lock around its own use.
    readonly List<Row> data = [];

    LogOutputHandler()
    {
        runId = new(Chance.Source.GetItems<char>("0123456789", 32));
        Id = Settings.GetString("loggerId", runId);
        Settings.SetString("loggerId", Id);
        userId = Settings.GetString("Logger::userId");
    }

    public static LogOutputHandler Instance
    {
        get
        {
            if (field is not { IsDestroyed: false })
            {
                field = Stage.Host(new LogOutputHandler());
                Platform.Log.Info(new string('-', 40));
            }
            return field;
        }
    }

    /// <summary>The same in every run on this device.</summary>
    public string Id { get; }

    public string runId { get; }

    public string? userId { get; private set; }

    public string? url { get; set; } = ReportsConfig.Instance.LogUploadUrl;

    /// <summary>The latest blocks that were sent.</summary>
    public Queue<DataBlock> blocks { get; } = [];

    static long Now => Clock.UtcNow.ToTimeStampMilliseconds();

    /// <summary>Adds a row; an error starts an upload.</summary>
    public static void Log(LogType type, object? thiz, StackData? stackTrace, string logtext, object? args = null) =>
        Instance.Collect(new Row(Now, type, stackTrace, logtext, argsType: null, args, PointerTo(thiz)));

    /// <inheritdoc cref="Log(LogType, object?, StackData?, string, object?)"/>
    public static void Log(LogType type, object? thiz, string stackTrace, string logtext, object? args = null) =>
        Instance.Collect(
            new Row(Now, type, StackData.Of(stackTrace), logtext, args?.GetType().FullName, args, PointerTo(thiz))
        );

    /// <summary>Posts one block. Rows that do not fit wait for the next; a block that fails is not sent again.</summary>
    /// <param name="force">Off, a few young rows wait for more.</param>
    public Task SendData(bool force)
    {
        if (string.IsNullOrEmpty(url) || TakeRows(force) is not { } rows)
            return Task.CompletedTask;

        userId = WoxAuthentication.cachedUserId;
        var block = new DataBlock(new(new(RuntimeInformation.OSDescription), Id, runId, userId), rows);
        blocks.Enqueue(block);
        if (blocks.Count > MaxBlocks)
            blocks.Dequeue();

        var content = new StringContent(
            JsonConvert.SerializeObject(block, forgiving),
            Encoding.UTF8,
            "application/json"
        );
        return ReportPost.Send(url, content, Localize.CurrentLanguage.ToString());
    }

    /// <summary>Writes the rows that have not been sent to log.json in the data folder.</summary>
    public void save()
    {
        Row[] rows;
        lock (data)
            rows = [.. data];
        try
        {
            AtomicFile.WriteAllText(
                Path.Combine(Device.DataFolder, "log.json"),
                JsonConvert.SerializeObject(rows, forgiving)
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Like the upload, the file is best effort.
        }
    }

    protected override void OnEnable() => Platform.Log.Written += HandleLog;

    protected override void OnDisable() => Platform.Log.Written -= HandleLog;

    static ClassPtr? PointerTo(object? source) =>
        source == null ? null : new(source.GetType().Name, source.GetHashCode());

    void HandleLog(LogEntry entry)
    {
        var type = entry switch
        {
            { Exception: not null } => LogType.Exception,
            { Severity: LogSeverity.Error } => LogType.Error,
            { Severity: LogSeverity.Warning } => LogType.Warning,
            _ => LogType.Log,
        };
        Add(new(Now, type, StackData.Of(entry.Exception?.StackTrace), entry.Message, null, null, null));
        if (type == LogType.Error && entry.Message.Contains("TEST"))
            MainThread.Post(() => SendData(force: true));
    }

    void Collect(Row row)
    {
        Add(row);
        if (row.type == LogType.Error)
            SendData(force: true);
    }

    void Add(Row row)
    {
        lock (data)
        {
            data.Add(row);
            if (data.Count > MaxRows)
                data.RemoveAt(0);
        }
    }

    List<Row>? TakeRows(bool force)
    {
        lock (data)
        {
            if (data.Count == 0 || (!force && data.Count < RowsWorthSending && Now - data[0].time < LongestWaitMs))
                return null;

            var rows = data[..Math.Min(data.Count, RowsPerBlock)];
            data.RemoveRange(0, rows.Count);
            return rows;
        }
    }
}
