using System.Globalization;

namespace Engine.Raylib;

/// <summary>Prints the frame times of a --bench-frames run (the first second is left out as warm-up when the run is long enough).</summary>
internal static class BenchReport
{
    private const int WarmUpFrames = 60;

    /// <summary>The frames at the start of a run of <paramref name="frames"/> that its summaries leave out.</summary>
    public static int WarmUp(int frames) => frames > WarmUpFrames * 2 ? WarmUpFrames : 0;

    public static void Print(FrameTiming timing)
    {
        var frames = timing.FrameTimes;
        var work = timing.Work;
        var present = timing.Present;
        var intervals = timing.PresentIntervals;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {frames.Count} frames, frame time mean {frames.Mean:0.00} ms ({1000.0 / frames.Mean:0.0} fps), p99 {frames.Percentile(99):0.00} ms; " +
            $"work before present mean {work.Mean:0.00} ms, p99 {work.Percentile(99):0.00} ms; " +
            $"present mean {present.Mean:0.00} ms, p99 {present.Percentile(99):0.00} ms; " +
            $"between presents p99 {intervals.Percentile(99):0.00} ms, max {intervals.Max:0.00} ms"));
    }
}
