namespace Engine.Raylib;

/// <summary>
/// The whole host program of a game: reads the command line (<see cref="HostCommandLine"/>), creates the world,
/// registers the game's content, loads the first scene and runs it in the window or headless until it ends, the
/// window closes or SIGINT/SIGTERM asks it to stop (each closes through the game's quit path). One game runs per data
/// folder: it holds the folder's lock (<see cref="DataFolderLock"/>) from before anything is read until it ends.
/// --help prints the options and ends. Exit codes: 0 done, 1 the window run failed (a screenshot that could not be
/// saved), 2 a bad argument, 3 another game runs on the data folder.
/// </summary>
public static class GameHost
{
    public const float HeadlessFrameTime = 1f / 60f;

    /// <param name="args">The command line.</param>
    /// <param name="register">Names the game and registers its scenes and resources into the current world.</param>
    /// <param name="firstScene">The build index started when --scene does not say otherwise.</param>
    /// <param name="window">The window's title, size and orientation; null is a 540×960 portrait window named after the product.</param>
    public static int Run(string[] args, Action register, int firstScene, GameWindow window = null)
    {
        window ??= new GameWindow();
        window.Check();
        HostCommandLine options;
        try
        {
            options = HostCommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostCommandLine.Usage);
            return 0;
        }

        // The order of these lines does not matter to where the game keeps its data: the world takes its data
        // folder from the product name only when something first needs it.
        var world = World.Create(new WorldOptions { SimulatedRealTime = options.Headless });
        Application.IsDevelopmentBuild = options.Development;
        RaylibImageDecoder.Install();
        register();
        if (!DataFolderLock.TryTake(world.DataFolder, out var folderLock))
        {
            Console.Error.WriteLine(DataFolderLock.InUse(world.DataFolder));
            return 3;
        }
        using var heldLock = folderLock;
        try
        {
            SceneManager.LoadScene(options.Scene ?? firstScene);
        }
        catch (ArgumentOutOfRangeException) when (options.Scene != null)
        {
            Console.Error.WriteLine($"--scene accepts the build index of a scene of the game; no scene has build index {options.Scene}.");
            return 2;
        }

        using var stop = new StopSignals();
        if (options.Headless)
        {
            var screen = new HeadlessInputSource();
            screen.SetScreen(ScreenMetrics.Full(window.Width, window.Height, 0f));
            world.GetSystem<InputSystem>().Source = screen;
            for (var frame = 0; frame < options.Frames && !stop.Token.IsCancellationRequested; frame++)
                world.Step(HeadlessFrameTime);
            world.Quit();
            return 0;
        }
        try
        {
            // While the start-up and loading screens show, so that a first run does not stop to compile its code;
            // a short run of a set number of frames (a picture) is over before it would pay.
            if (options.Frames < 0 || options.BenchFrames > 0)
                CodeWarmUp.StartProgram();
            var timing = RaylibHost.Run(world, new HostOptions
            {
                Width = window.Width,
                Height = window.Height,
                Title = window.Title ?? Application.ProductName,
                Frames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
                Verbose = options.Verbose,
                Stop = stop.Token,
            });
            if (options.BenchFrames > 0)
                BenchReport.Print(timing);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        return 0;
    }
}
