using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// A game host's command line (<see cref="GameHost"/>):
/// --headless (no window; 600 frames unless --frames says otherwise), --frames N (stop after N frames),
/// --screenshot FILE (save the last of the --frames as PNG; needs the window), --development (development build),
/// --scene N (start in the scene of build index N instead of the start-up scene, e.g. a demo scene),
/// --bench-frames N (run N frames in the window, then print the mean and 99th-percentile frame time),
/// --verbose (also print the graphics library's information messages), --help (list the
/// options), in any order. A bad argument is an <see cref="ArgumentException"/> whose message is one line naming the
/// option and what it accepts; a value it repeats is cut to a few dozen characters.
/// </summary>
public sealed record HostCommandLine(bool Headless, int Frames, string ScreenshotPath, bool Development, int? Scene, int BenchFrames, bool Verbose,
    bool Help)
{
    public const string HelpOption = "--help";

    /// <summary>The options, one a line, as --help prints them.</summary>
    public const string Usage = """
        Options, in any order:
          --headless          run without a window (600 frames unless --frames says otherwise)
          --frames N          stop after N frames
          --screenshot FILE   save the last of the --frames as a PNG file (needs the window)
          --development       a development build, with the developer tools
          --scene N           start in the scene of build index N
          --bench-frames N    run N frames in the window, then print the mean and 99th-percentile frame time
          --verbose           also print the graphics library's information messages
          --help              print this list
        """;

    private const int EchoedLength = 40;
    private const string FrameCount = "a whole number of frames from 1 to 2147483647";
    private const string BuildIndex = "a scene build index from 0 to 2147483647";

    public static HostCommandLine Parse(string[] args)
    {
        if (args.Contains(HelpOption))
            return new HostCommandLine(false, -1, null, false, null, 0, false, Help: true);
        var headless = false;
        var development = false;
        var verbose = false;
        var frames = -1;
        var benchFrames = 0;
        int? scene = null;
        string screenshot = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--headless":
                    headless = true;
                    break;
                case "--development":
                    development = true;
                    break;
                case "--verbose":
                    verbose = true;
                    break;
                case "--frames":
                    frames = Number(args, ref i, 1, FrameCount);
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i, "a PNG file to write");
                    break;
                case "--scene":
                    scene = Number(args, ref i, 0, BuildIndex);
                    break;
                case "--bench-frames":
                    benchFrames = Number(args, ref i, 1, FrameCount);
                    break;
                default:
                    throw new ArgumentException($"Unknown option {Echo(args[i])}; {HelpOption} lists every option.");
            }
        }
        if (benchFrames > 0 && headless)
            throw new ArgumentException("--bench-frames measures the window; it cannot run --headless.");
        if (screenshot != null)
            CheckScreenshot(screenshot, headless, frames > 0 || benchFrames > 0);
        if (benchFrames > 0)
            frames = benchFrames;
        if (headless && frames < 0)
            frames = 600;
        return new HostCommandLine(headless, frames, screenshot, development, scene, benchFrames, verbose, Help: false);
    }

    private static int Number(string[] args, ref int i, int least, string accepts)
    {
        var option = args[i];
        var text = Value(args, ref i, accepts);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < least)
            throw new ArgumentException($"{option} accepts {accepts}, not {Echo(text)}.");
        return value;
    }

    private static string Value(string[] args, ref int i, string accepts)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value: {accepts}.");
        return args[++i];
    }

    /// <summary>A value as a message repeats it: quoted, and cut when long.</summary>
    public static string Echo(string value) => "\"" + Cut(value, EchoedLength) + "\"";

    private static string Cut(string text, int length) => text.Length <= length ? text : text[..length] + "…";

    // The picture is taken in the window on the last frame, so it needs both; the file's folder must be writable.
    private static void CheckScreenshot(string path, bool headless, bool counted)
    {
        if (headless)
            throw new ArgumentException("--screenshot saves a frame of the window; it cannot be used with --headless.");
        if (!counted)
            throw new ArgumentException("--screenshot saves the last of the --frames N; give --frames (or --bench-frames) too.");
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            Directory.CreateDirectory(folder!);
            var probe = Path.Combine(folder, ".screenshot-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ArgumentException($"--screenshot accepts a PNG file in a folder that can be written; {Echo(path)} cannot be written ({Cut(e.Message.TrimEnd('.'), 2 * EchoedLength)}).");
        }
    }
}
