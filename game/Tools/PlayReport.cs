using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Engine;

namespace tamsori.KLX.Tools;

/// <summary>
/// The figures of a <see cref="ScriptedPlay"/> benchmark: the start-up up to the first menu, then from the first menu
/// to the end of the last level's next build: frame times, the work before the picture went to the window, the
/// pictures that came late and why, the worst frame and its phases, and the bytes allocated per frame, over the whole
/// stretch and over the runs alone.
/// </summary>
public static class PlayReport
{
    /// <summary>A frame whose work takes longer than this misses two refreshes at 60 Hz: a visible hitch.</summary>
    public const double HITCH_MS = 33.0;

    /// <summary>The longest frame allowed from the first frame to the first menu: the loading bar keeps moving.</summary>
    public const double STARTUP_HITCH_MS = 100.0;

    /// <summary>The report's lines; <paramref name="window"/> says whether frames were drawn and presented.</summary>
    public static string Format(IReadOnlyList<FrameSample> frames, ScriptedPlay play, bool window)
    {
        var measured = Between(frames, play.FirstMenuFrame + 1, play.FinishedFrame);
        var inRuns = RunFrames(measured, play);
        var text = new StringBuilder();
        StartUp(text, Between(frames, 0, play.FirstMenuFrame), window);
        Line(text, $"scripted play: {play.Played.Count} levels, from the frame after the first menu came up ({play.FirstMenuFrame}) to frame {play.FinishedFrame}: {measured.Count} frames");
        foreach (var level in play.Played)
        {
            var run = Between(frames, level.RunFrame, level.EndFrame - 1);
            var wholeLevel = Between(frames, level.RunFrame, level.MenuFrame + 60);
            var speeds = window ? "" : $", {Speed(run)}; run, end and next build {wholeLevel.Count} frames, {Speed(wholeLevel)}";
            var allocated = run.Select(f => (double)f.AllocatedBytes).ToList();
            Line(text, $"  level {level.Level + 1} ({(level.Won ? "won" : "lost")}): run {run.Count} frames{speeds}; allocated per run frame: median {FrameStats.Percentile(allocated, 50):0} B, mean {FrameStats.Mean(allocated):0} B");
        }
        if (window)
        {
            Line(text, $"  frame time          {Summary(measured.Select(f => f.FrameMs).ToList(), "ms")}");
            Line(text, $"  work before present {Summary(measured.Select(f => f.WorkMs).ToList(), "ms")}, frames over {HITCH_MS:0} ms: {measured.Count(f => f.WorkMs > HITCH_MS)}");
            Line(text, $"  present             {Summary(measured.Select(f => f.PresentMs).ToList(), "ms")}");
            Line(text, $"  mesh triangles, runs {Summary(inRuns.Select(f => (double)f.Triangles).ToList(), "")}; draw calls {Summary(inRuns.Select(f => (double)f.Draws).ToList(), "")}");
            var late = LatePictures(frames, play.FirstMenuFrame + 1, play.FinishedFrame);
            Line(text, $"  between pictures    {Summary(measured.Select(f => f.PresentIntervalMs).ToList(), "ms")}, pictures over {HITCH_MS:0} ms after the last: {late.Count}");
            if (late.Count > 0)
                Line(text, $"  late pictures by what delayed them most: {string.Join(", ", late.GroupBy(l => l.Cause).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}"))}");
            foreach (var picture in late)
            {
                var frame = picture.Frame;
                Line(text, $"  late picture at frame {frame.Frame}: {frame.PresentIntervalMs:0.00} ms after the last, mostly {picture.Cause} (last frame's scene loads {picture.SceneLoadsBefore:0.00}, work {frame.WorkMs:0.00}, present {frame.PresentMs:0.00}, waiting {picture.Waiting:0.00} ms); {Phases(frame)}");
            }
        }
        else
        {
            Line(text, $"  frame work          {Summary(measured.Select(f => f.WorkMs).ToList(), "ms")}, frames over {HITCH_MS:0} ms: {measured.Count(f => f.WorkMs > HITCH_MS)}");
        }
        foreach (var hitch in measured.Where(f => f.WorkMs > HITCH_MS))
            Line(text, $"  hitch at frame {hitch.Frame}: {Phases(hitch)}");
        if (measured.Count > 0)
        {
            var worst = measured.MaxBy(f => f.WorkMs);
            Line(text, $"  worst frame {worst.Frame}: {Phases(worst)}");
        }
        Line(text, $"  allocated per frame, whole stretch {Summary(measured.Select(f => (double)f.AllocatedBytes).ToList(), "B")}");
        Line(text, $"  allocated per frame, runs only     {Summary(inRuns.Select(f => (double)f.AllocatedBytes).ToList(), "B")}, frames allocating nothing: {Share(inRuns.Count(f => f.AllocatedBytes == 0), inRuns.Count)}");
        return text.ToString();
    }

    /// <summary>From the first frame to the one the first menu came up in: how long, and the longest frame.</summary>
    private static void StartUp(StringBuilder text, List<FrameSample> frames, bool window)
    {
        if (frames.Count == 0)
            return;
        double Length(FrameSample f) => window ? f.FrameMs : f.WorkMs;
        var worst = frames.MaxBy(Length);
        Line(text, $"start-up: {frames.Count} frames to the first menu, {frames.Sum(Length) / 1000.0:0.00} s of {(window ? "frames" : "frame work")}, frames over {STARTUP_HITCH_MS:0} ms: {frames.Count(f => Length(f) > STARTUP_HITCH_MS)}");
        foreach (var frame in frames.Where(f => Length(f) > STARTUP_HITCH_MS))
            Line(text, $"  long start-up frame {frame.Frame}: {Length(frame):0.00} ms; {Phases(frame)}");
        Line(text, $"  longest frame {worst.Frame}: {Length(worst):0.00} ms; {Phases(worst)}");
    }

    /// <summary>
    /// A picture that came more than <see cref="HITCH_MS"/> after the last one, and what it waited for: the previous
    /// frame's scene loads (they run after that frame's picture), this frame's work before its picture and the handing
    /// over, and the rest (the pacing wait between frames). <see cref="Cause"/> names the largest.
    /// </summary>
    public readonly record struct LatePicture(FrameSample Frame, double SceneLoadsBefore, double Waiting, string Cause);

    /// <summary>The late pictures of the frames numbered <paramref name="first"/> to <paramref name="last"/>.</summary>
    public static List<LatePicture> LatePictures(IReadOnlyList<FrameSample> frames, int first, int last)
    {
        var late = new List<LatePicture>();
        for (var i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            if (frame.Frame < first || frame.Frame > last || frame.PresentIntervalMs <= HITCH_MS)
                continue;
            var loads = i > 0 ? frames[i - 1].Phases[FramePhase.SceneLoads] : 0;
            var waiting = System.Math.Max(0, frame.PresentIntervalMs - loads - frame.WorkMs - frame.PresentMs);
            var causes = new (string Name, double Ms)[]
            {
                ("the last frame's scene loads", loads),
                ("this frame's " + Name(LargestBeforePresent(frame.Phases)), frame.WorkMs),
                ("present", frame.PresentMs),
                ("waiting between frames", waiting),
            };
            late.Add(new LatePicture(frame, loads, waiting, causes.MaxBy(c => c.Ms).Name));
        }
        return late;
    }

    // A frame's scene loads run after its picture, so they are not part of its work before present.
    private static FramePhase LargestBeforePresent(FramePhaseTimes phases) =>
        Enum.GetValues<FramePhase>().Where(p => p != FramePhase.SceneLoads).MaxBy(p => phases[p]);

    /// <summary>The processor, its cores as the process sees them, the system, the runtime and the load when measured.</summary>
    public static string Machine()
    {
        var cpu = ReadFirst("/proc/cpuinfo", "model name") ?? RuntimeInformation.ProcessArchitecture.ToString();
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        return $"machine: {cpu}, {Environment.ProcessorCount} cores, {RuntimeInformation.OSDescription}, .NET {Environment.Version}, load average {load}";
    }

    private static string ReadFirst(string path, string key)
    {
        if (!File.Exists(path))
            return null;
        var line = File.ReadLines(path).FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal));
        return line?[(line.IndexOf(':') + 1)..].Trim();
    }

    private static string Phases(FrameSample frame)
    {
        var p = frame.Phases;
        return Invariant($"work {frame.WorkMs:0.00} ms, mostly {Name(p.Largest)} (behaviours {p[FramePhase.Behaviours]:0.00}, systems {p[FramePhase.Systems]:0.00}, physics {p[FramePhase.Physics]:0.00}, UI layout {p[FramePhase.UILayout]:0.00}, render {p[FramePhase.Render]:0.00}, scene loads {p[FramePhase.SceneLoads]:0.00} ms), {frame.AllocatedBytes} B allocated");
    }

    /// <summary>The frames numbered <paramref name="first"/> to <paramref name="last"/>.</summary>
    public static List<FrameSample> Between(IReadOnlyList<FrameSample> frames, int first, int last) =>
        frames.Where(f => f.Frame >= first && f.Frame <= last).ToList();

    /// <summary>The frames of the runs of the levels played.</summary>
    public static List<FrameSample> RunFrames(IReadOnlyList<FrameSample> frames, ScriptedPlay play) =>
        frames.Where(f => InRun(play, f.Frame)).ToList();

    /// <summary>Whether the frame lies in a run (from its start to the frame before its end) of a level played.</summary>
    public static bool InRun(ScriptedPlay play, int frame) =>
        play.Played.Any(l => frame >= l.RunFrame && frame < l.EndFrame);

    private static string Speed(List<FrameSample> frames)
    {
        var seconds = frames.Sum(f => f.WorkMs) / 1000.0;
        if (seconds <= 0)
            return "no time";
        var perSecond = frames.Count / seconds;
        return Invariant($"{perSecond:0} frames/s, {perSecond / 60.0:0}x real time");
    }

    private static string Summary(List<double> values, string unit) => values.Count == 0
        ? "no frames"
        : Invariant($"median {FrameStats.Percentile(values, 50):0.##} {unit}, mean {FrameStats.Mean(values):0.##} {unit}, p99 {FrameStats.Percentile(values, 99):0.##} {unit}, max {FrameStats.Max(values):0.##} {unit} ({values.Count} frames)");

    private static string Share(int part, int whole) => whole == 0 ? "-" : Invariant($"{100.0 * part / whole:0.0} %");

    private static string Name(FramePhase phase) => phase switch
    {
        FramePhase.UILayout => "UI layout",
        FramePhase.SceneLoads => "scene loads",
        _ => phase.ToString().ToLowerInvariant(),
    };

    private static void Line(StringBuilder text, FormattableString line) => text.Append(Invariant(line)).Append('\n');

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
