using System.Diagnostics;
using Raylib_cs;

namespace Smoke.Tests;

/// <summary>Opens the real window (under the virtual X screen the test command provides) and checks the picture.</summary>
public class WindowSmokeTests
{
    [Fact]
    public void GameRunsFramesInAWindowAndDrawsAPicture()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "No X display: run the tests through ./test.sh, which provides a virtual screen.");
        var screenshot = Path.Combine(Path.GetTempPath(), $"brelvik-smoke-{Guid.NewGuid():N}.png");
        var data = Directory.CreateTempSubdirectory("brelvik-smoke-data").FullName;
        try
        {
            var (exitCode, output) = RunApp(data, "--frames", "120", "--screenshot", screenshot);
            Assert.True(exitCode == 0, $"The app exited with {exitCode}:\n{output}");
            Assert.True(File.Exists(screenshot), $"No screenshot was saved:\n{output}");
            Assert.True(DistinctColours(screenshot) > 1, "The screenshot is one flat colour.");
        }
        finally
        {
            File.Delete(screenshot);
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

    private static int DistinctColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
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
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
