using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a world in a desktop window: feeds input and the screen from the window, plays sound, paces frames at the
/// target rate (60 unless the game sets one), reports focus and quit, and draws through the render system.
/// Images load through raylib's image loader from then on; a world whose scene loads pictures before it runs here
/// calls <see cref="RaylibImageDecoder.Install"/> first, as <see cref="GameHost"/> does.
/// </summary>
public static class RaylibHost
{
    /// <summary>
    /// Runs until the window closes, the game quits, a stop is asked for or the frame count is reached; returns what
    /// the frames measured. Throws an <see cref="IOException"/> (once the window is closed) when a screenshot was asked for
    /// and none could be saved.
    /// </summary>
    public static FrameTiming Run(World world, HostOptions options)
    {
        RaylibImageDecoder.Install();
        RaylibLog.Install(options.Verbose);
        SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        InitWindow(options.Width, options.Height, options.Title);
        SetExitKey(KeyboardKey.Null);
        var quitRequested = false;
        void RequestQuit() => quitRequested = true;
        Application.QuitRequested += RequestQuit;
        var input = new RaylibInputSource(options.Width, options.Height);
        world.GetSystem<InputSystem>().Source = input;
        var audio = world.GetSystem<RaylibAudioSystem>();
        audio.Open();
        var renderer = world.GetSystem<RaylibRenderSystem>();
        Screen.Capture = renderer;
        var timing = new FrameTiming(options.RecordFrames, BenchReport.WarmUp(options.Frames));
        try
        {
            var focused = true;
            var frameStart = Stopwatch.GetTimestamp();
            var lastPresentedAt = 0L;
            var pacer = new FramePacer();
            Action pollBetweenFrames = input.PollEventsBetweenFrames;
            for (var frame = 0; options.Frames < 0 || frame < options.Frames; frame++)
            {
                if (WindowShouldClose() || input.CloseRequested || quitRequested || options.Stop.IsCancellationRequested)
                    break;
                var nowFocused = IsWindowFocused() && !IsWindowMinimized();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    world.Focus(focused);
                    world.Pause(!focused);
                }
                var isLast = options.Frames >= 0 && frame == options.Frames - 1;
                renderer.ScreenshotPath = isLast ? options.ScreenshotPath : null;
                renderer.Area = Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), options.Width, options.Height);
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                world.Step(frame == 0 ? 1f / 60f : GetFrameTime());
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                input.ReadAfterEventPoll();
                pacer.Wait(Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60, pollBetweenFrames);
                var now = Stopwatch.GetTimestamp();
                var presentedAt = renderer.PresentedAt;
                timing.Add(new FrameSample(Time.FrameCount,
                    Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(frameStart, renderer.DrawnAt).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(renderer.DrawnAt, presentedAt).TotalMilliseconds,
                    lastPresentedAt == 0 ? 0 : Stopwatch.GetElapsedTime(lastPresentedAt, presentedAt).TotalMilliseconds,
                    allocated, world.Profile.Last, renderer.Triangles, renderer.Draws));
                lastPresentedAt = presentedAt;
                frameStart = now;
            }
            world.Quit();
        }
        finally
        {
            Application.QuitRequested -= RequestQuit;
            Screen.Capture = null;
            renderer.Close();
            audio.Close();
            CloseWindow();
        }
        if (options.ScreenshotPath != null && !renderer.ScreenshotSaved)
            throw new IOException($"No screenshot was saved to {options.ScreenshotPath}: "
                + (renderer.ScreenshotFailure ?? $"the window closed before frame {options.Frames}."));
        return timing;
    }
}
