using System.Globalization;
using Content;
using Engine;
using Engine.Raylib;
using tamsori.KLX.Tools;

namespace App;

/// <summary>
/// --bench-levels N, with --verbose or nothing beside it in either order: the game plays N levels in the window by itself (scripted touches through the
/// recorded-input playback), on a record of its own in a temporary folder, then prints the machine and the frame
/// figures. Exit codes: 0 done, 1 the window closed before the levels were over, 2 a bad argument.
/// </summary>
internal static class PlayBench
{
    public const string Option = "--bench-levels";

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
            return play.IsFinished ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
