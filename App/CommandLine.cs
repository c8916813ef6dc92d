namespace App;

/// <summary>The host's command line: --headless, --frames N, --screenshot FILE, --development.</summary>
internal sealed record CommandLine(bool Headless, int Frames, string ScreenshotPath, bool Development)
{
    public static CommandLine Parse(string[] args)
    {
        var headless = false;
        var development = false;
        var frames = -1;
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
                case "--frames":
                    frames = int.Parse(Value(args, ref i), System.Globalization.CultureInfo.InvariantCulture);
                    break;
                case "--screenshot":
                    screenshot = Value(args, ref i);
                    break;
                default:
                    throw new ArgumentException($"Unknown option {args[i]}. Options: --headless, --frames N, --screenshot FILE, --development.");
            }
        }
        if (headless && frames < 0)
            frames = 600;
        return new CommandLine(headless, frames, screenshot, development);
    }

    private static string Value(string[] args, ref int i)
    {
        if (i + 1 >= args.Length)
            throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }
}
