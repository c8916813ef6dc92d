namespace Engine.Raylib;

/// <summary>How the host runs the game: window size, how many frames, what to save.</summary>
public sealed class HostOptions
{
    /// <summary>The window's starting size; its aspect is the game's (kept with black bars when resized).</summary>
    public int Width { get; init; } = GameWindow.DefaultShortSide;

    public int Height { get; init; } = GameWindow.DefaultLongSide;

    public string Title { get; init; } = Application.ProductName;

    /// <summary>Frames to run before closing; -1 runs until the window closes.</summary>
    public int Frames { get; init; } = -1;

    /// <summary>Where the last frame is saved as PNG, if anywhere.</summary>
    public string ScreenshotPath { get; init; }

    /// <summary>Keeps every frame's figures in the returned <see cref="FrameTiming"/> (for benchmarks); its summaries are always made.</summary>
    public bool RecordFrames { get; init; }

    /// <summary>Also writes raylib's information messages (start-up, textures, shaders) to the log.</summary>
    public bool Verbose { get; init; }

    /// <summary>Cancelled to close the window as its close button does (from any thread, e.g. a signal handler).</summary>
    public CancellationToken Stop { get; init; }
}
