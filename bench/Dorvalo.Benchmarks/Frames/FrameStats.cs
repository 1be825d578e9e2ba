using System.Diagnostics;

namespace Dorvalo.Benchmarks.Frames;

/// <param name="Median">Milliseconds a frame.</param>
/// <param name="Percentile99">Milliseconds a frame.</param>
/// <param name="Allocated">Bytes a frame on the main thread, on average.</param>
/// <param name="Memory">The process's working set after the last frame, in megabytes.</param>
sealed record FrameStats(double Median, double Percentile99, double Allocated, double Memory)
{
    public static double MillisecondsSinceLaunch =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Times the frames one by one.</summary>
    /// <param name="between">Runs before each frame, and is not counted.</param>
    public static FrameStats Measure(int frames, Action drawFrame, Action? between = null)
    {
        var left = frames;
        return MeasureWhile(() => left-- > 0, drawFrame, between);
    }

    /// <summary>Times the frames one by one, for as long as the condition holds before a frame.</summary>
    /// <param name="between">Runs before each frame, and is not counted.</param>
    public static FrameStats MeasureWhile(Func<bool> going, Action drawFrame, Action? between = null)
    {
        List<double> times = [];
        long allocated = 0;
        while (true)
        {
            between?.Invoke();
            if (!going())
                break;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            drawFrame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            // Before the list grows, or its growth would count as the frame's.
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            times.Add(elapsed);
        }

        if (times.Count == 0)
            throw new MeasurementException("No frame was drawn.");
        times.Sort();
        return new(
            times[times.Count / 2],
            times[times.Count * 99 / 100],
            (double)allocated / times.Count,
            Environment.WorkingSet / 1e6
        );
    }

    /// <summary>The usual rows of a scene, each with its limit if it has one.</summary>
    public IEnumerable<Row> Rows(
        string scene,
        double? medianLimit = null,
        double? percentileLimit = null,
        double? bytesLimit = null
    ) =>
        [
            new($"{scene}: median frame, to the empty frame", Median, "ms", Floor.Frames.Median, medianLimit),
            new($"{scene}: 99th-percentile frame, to the median", Percentile99, "ms", Median, percentileLimit),
            new($"{scene}: allocated a frame", Allocated, "B", Limit: bytesLimit),
        ];
}
