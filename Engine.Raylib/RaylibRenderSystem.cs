using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>Draws the frame into the window and, when asked, saves it as a PNG before presenting.</summary>
public sealed class RaylibRenderSystem : WorldSystem
{
    public override SystemPhases Phases => SystemPhases.Render;

    /// <summary>Set for the frame whose picture should be saved.</summary>
    public string ScreenshotPath { get; set; }

    public override void Render()
    {
        BeginDrawing();
        ClearBackground(new RColor(24, 28, 40, 255));
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        DrawRectangleGradientV(0, height / 2, width, height / 2, new RColor(24, 28, 40, 255), new RColor(60, 90, 160, 255));
        DrawText(Application.ProductName, 20, 20, 40, RColor.RayWhite);
        if (ScreenshotPath != null)
            SaveScreenshot(ScreenshotPath);
        EndDrawing();
    }

    private static void SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory != null)
                Directory.CreateDirectory(directory);
            if (!ExportImage(image, path))
                Log.Error($"Could not save the screenshot to {path}.");
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
