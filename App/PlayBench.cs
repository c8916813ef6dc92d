using System.Globalization;
using Content;
using Engine;
using Engine.Raylib;
using tamsori.KLX.Tools;

namespace App;

/// <summary>
/// --bench-levels N, with --verbose or nothing beside it in either order: the game plays N levels in the window by itself (scripted touches through the
/// recorded-input playback), on a record of its own in a temporary folder, then prints the machine and the frame
/// figures, and measures the bare-raylib floor for the runs' median triangles and draw calls in a window of its own.
/// Exit codes: 0 done, 1 the window closed before the levels were over, 2 a bad argument.
/// </summary>
internal static class PlayBench
{
    public const string Option = "--bench-levels";
    private const int FloorFrames = 600;

    /// <summary>The option's line of the --help list.</summary>
    public const string Usage = "  --bench-levels N    play N levels in the window by itself, then print the frame figures (only --verbose beside it)";

    public static int Run(string[] args)
    {
        var at = Array.IndexOf(args, Option);
        var rest = args.Where((_, i) => i != at && i != at + 1).ToArray();
        if (at + 1 >= args.Length || rest is not ([] or ["--verbose"])
            || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var levels) || levels < 1)
        {
            Console.Error.WriteLine($"{Option} accepts a whole number of levels from 1 to 2147483647, with only --verbose beside it.");
            return 2;
        }
        var folder = Directory.CreateTempSubdirectory("brelvik-bench-").FullName;
        try
        {
            CodeWarmUp.StartProgram();
            var world = World.Create(new WorldOptions { DataFolder = folder });
            GameContent.Register();
            ScriptedPlay.PrepareDevice();
            SceneManager.LoadScene(GameContent.StartupScene);
            var play = ScriptedPlay.Create(levels);
            play.Finished += Application.Quit;
            using var stop = new StopSignals();
            var timing = RaylibHost.Run(world, new HostOptions { RecordFrames = true, Verbose = rest.Length > 0, Stop = stop.Token });
            Console.WriteLine(PlayReport.Machine());
            Console.Write(PlayReport.Format(timing.Frames, play, window: true));
            if (!play.IsFinished)
                return 1;
            PrintFloor(PlayReport.RunFrames(timing.Frames, play));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The runs' frames (work before present and the present) against a bare raylib frame of as many triangles and draws.</summary>
    private static void PrintFloor(List<FrameSample> runs)
    {
        var triangles = (int)FrameStats.Percentile(runs.Select(f => (double)f.Triangles).ToList(), 50);
        var draws = System.Math.Max(1, (int)FrameStats.Percentile(runs.Select(f => (double)f.Draws).ToList(), 50));
        var game = runs.Select(f => f.WorkMs + f.PresentMs).ToList();
        var (floor, floorTriangles) = RaylibFloor.Measure(triangles, draws, FloorFrames);
        var gameMedian = FrameStats.Percentile(game, 50);
        var floorMedian = floor.Percentile(50);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"floor: bare raylib drawing {floorTriangles} triangles (the runs' median {triangles}) in {draws} draws, {floor.Count} frames: median {floorMedian:0.00} ms, p99 {floor.Percentile(99):0.00} ms; " +
            $"the runs' frames (work and present) median {gameMedian:0.00} ms, p99 {FrameStats.Percentile(game, 99):0.00} ms: {gameMedian / floorMedian:0.00}x the floor at the median"));
    }
}
