using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Runs a world in a desktop window: paces frames, reports focus and quit, draws through the render system.</summary>
public static class RaylibHost
{
    public static void Run(World world, HostOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow);
        InitWindow(options.Width, options.Height, options.Title);
        SetExitKey(KeyboardKey.Null);
        var quitRequested = false;
        void RequestQuit() => quitRequested = true;
        Application.QuitRequested += RequestQuit;
        try
        {
            var renderer = world.GetSystem<RaylibRenderSystem>();
            var focused = true;
            for (var frame = 0; options.Frames < 0 || frame < options.Frames; frame++)
            {
                if (WindowShouldClose() || quitRequested)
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
                world.Step(frame == 0 ? 1f / 60f : GetFrameTime());
                SetTargetFPS(Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
            }
            world.Quit();
        }
        finally
        {
            Application.QuitRequested -= RequestQuit;
            CloseWindow();
        }
    }
}
