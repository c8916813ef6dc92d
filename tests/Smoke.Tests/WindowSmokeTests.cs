using System.Diagnostics;
using Content.Demos;
using Raylib_cs;
using static Engine.Testing.Pixels;
using static Smoke.Tests.ScreenImage;

namespace Smoke.Tests;

/// <summary>Opens the real window (under the virtual X screen the test command provides) and checks the picture.</summary>
public class WindowSmokeTests
{
    [Fact]
    public void GameStartsAndRunsFramesInAPortraitWindow()
    {
        using var shot = Screenshot("--frames", "120");
        Assert.Equal((540, 960), (shot.Image.Width, shot.Image.Height));
    }

    [Fact]
    public void LitCubeSceneShowsTheShadedCubeAboveTheSpriteOnTheBackground()
    {
        using var shot = Screenshot("--scene", RenderDemoScenes.LitCubeAndSprite.ToString(), "--frames", "30");
        var image = shot.Image;
        Assert.True(DistinctColours(image) > 2, "The screenshot is nearly one flat colour.");

        Assert.True(Near(Pixel(image, 10, 10), RenderDemoScenes.Background, 6), $"corner is {Pixel(image, 10, 10)}");
        Assert.True(Near(Pixel(image, 270, 940), RenderDemoScenes.Background, 6), $"bottom edge is {Pixel(image, 270, 940)}");

        // The sprite: a 2 × 2 unit square centred 2.5 units below the middle (about 208 px), unlit, in its tint.
        Assert.True(Near(Pixel(image, 270, 688), RenderDemoScenes.SpriteColor, 6), $"sprite centre is {Pixel(image, 270, 688)}");

        // The cube: red where it is, darker on the faces turned from the light than on the lit face.
        var redShades = new HashSet<int>();
        for (var y = 250; y < 460; y += 6)
        {
            for (var x = 160; x < 380; x += 6)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 40 && c.R > c.G * 3 && c.R > c.B * 3)
                    redShades.Add(c.R / 24);
            }
        }
        Assert.True(redShades.Count >= 2, $"the cube shows {redShades.Count} shades of red; lighting should give several");
        Assert.Contains(redShades, shade => shade >= 8);
    }

    /// <summary>
    /// Every demo scene opens in the window and draws something; the pictures are kept in the test output's
    /// "demo-pictures" folder. Each scene runs in an app of its own, a few side by side.
    /// </summary>
    [Fact]
    public void EveryDemoSceneDrawsAPicture()
    {
        int[] scenes = [RenderDemoScenes.LitCubeAndSprite, RenderDemoScenes.CubeField, RenderDemoScenes.CameraToTexture, .. DemoScenes.BuildIndexes];
        var folder = Path.Combine(AppContext.BaseDirectory, "demo-pictures");
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(scenes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, scene =>
        {
            var failure = SavePicture(Path.Combine(folder, $"scene-{scene}.png"), "--scene", scene.ToString(), "--frames", "60");
            if (failure != null)
                failures.Add($"Scene {scene}: {failure}");
        });
        Assert.Empty(failures);

        foreach (var scene in scenes)
        {
            var path = Path.Combine(folder, $"scene-{scene}.png");
            using var shot = new Shot(Raylib.LoadImage(path));
            Assert.True(DistinctColours(shot.Image) > 2, $"Scene {scene} is one flat colour: {path}");
        }
    }

    private static int DistinctColours(Image image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < image.Height; y += 16)
        {
            for (var x = 0; x < image.Width; x += 16)
            {
                var c = Raylib.GetImageColor(image, x, y);
                colours.Add((c.R, c.G, c.B));
            }
        }
        return colours.Count;
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--development", false)]
    [InlineData("--verbose", true)]
    public void TheConsoleShowsAFewLinesAndTheGraphicsLibrarysOwnOnlyWhenVerbose(string option, bool verbose)
    {
        var data = Directory.CreateTempSubdirectory("brelvik-smoke-data").FullName;
        try
        {
            string[] args = option == "" ? ["--frames", "120"] : ["--frames", "120", option];
            var (exitCode, output) = RunApp(data, args);
            Assert.True(exitCode == 0, $"The app exited with {exitCode}:\n{output}");
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

            // No sound card under the virtual screen: the sound library's probing prints nothing of its own.
            Assert.DoesNotContain(lines, l => l.StartsWith("ALSA", StringComparison.Ordinal));
            // Glyphs taller than the line are expected of the fonts; raylib's note on each says nothing.
            Assert.DoesNotContain(lines, l => l.Contains("[Raylib] FONT: Character", StringComparison.Ordinal));
            Assert.True(lines.Count(l => l.StartsWith("[Audio]", StringComparison.Ordinal)) <= 1, output);
            if (verbose)
                Assert.Contains(lines, l => l.StartsWith("[Raylib] Initializing raylib", StringComparison.Ordinal));
            else
                Assert.True(lines.Length <= 5 && !lines.Any(l => l.Contains("[Raylib]", StringComparison.Ordinal)), output);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs the app with its own data folder and loads the last frame it saved.</summary>
    private static Shot Screenshot(params string[] args)
    {
        var path = Path.Combine(Path.GetTempPath(), $"brelvik-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var failure = SavePicture(path, args);
            Assert.True(failure == null, failure);
            return new Shot(Raylib.LoadImage(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Runs the app with its own data folder, saving its last frame to <paramref name="path"/>; what went wrong, or null.</summary>
    private static string SavePicture(string path, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X display: run the tests through ./test.sh, which provides a virtual screen.");
        var data = Directory.CreateTempSubdirectory("brelvik-smoke-data").FullName;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(path);
            var (exitCode, output) = RunApp(data, [.. args, "--screenshot", path]);
            if (exitCode != 0)
                return $"The app exited with {exitCode}:\n{output}";
            return File.Exists(path) ? null : $"No screenshot was saved:\n{output}";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static (int ExitCode, string Output) RunApp(string dataFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brelvik.App.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["BRELVIK_DATA_DIR"] = dataFolder;
        // Mesa's software renderer rasterises on worker threads; on a busy machine the frame read for the screenshot
        // could then come out black or half drawn. One thread keeps every saved frame whole.
        start.Environment["LP_NUM_THREADS"] = "0";
        // A run of a few frames: quick first compilations start it sooner (the app compiles its code optimised for long play).
        start.Environment["DOTNET_TC_QuickJit"] = "1";
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout);
        }
        return (process.ExitCode, stdout + stderr.Result);
    }

    private sealed record Shot(Image Image) : IDisposable
    {
        public void Dispose() => Raylib.UnloadImage(Image);
    }
}
