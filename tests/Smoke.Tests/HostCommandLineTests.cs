using System.Diagnostics;
using System.Runtime.InteropServices;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Smoke.Tests;

/// <summary>The host program run as a player runs it: its arguments, its exit codes and how it ends.</summary>
public class HostCommandLineTests : IDisposable
{
    private readonly string m_Data = Directory.CreateTempSubdirectory("brelvik-host-data").FullName;

    public void Dispose() => Directory.Delete(m_Data, recursive: true);

    [Theory]
    [InlineData("--frames accepts a whole number of frames", "--headless", "--frames", "99999999999")]
    [InlineData("--frames accepts a whole number of frames", "--headless", "--frames", "0")]
    [InlineData("--frames needs a value", "--headless", "--frames")]
    [InlineData("--scene accepts a scene build index", "--headless", "--scene", "99999999999")]
    [InlineData("--scene accepts a scene build index", "--headless", "--scene", "-1")]
    [InlineData("--scene accepts the build index of a scene of the game", "--headless", "--frames", "1", "--scene", "999")]
    [InlineData("--bench-frames accepts a whole number of frames", "--bench-frames", "ten")]
    [InlineData("Unknown option \"--fast\"; --help lists every option", "--fast")]
    [InlineData("Unknown option \"--fast.\"; --help", "--headless", "--fast.")]
    [InlineData("--bench-levels accepts a whole number of levels", "--verbose", "--bench-levels", "0")]
    [InlineData("--bench-levels accepts a whole number of levels", "--bench-levels", "3", "--headless")]
    [InlineData("--screenshot saves a frame of the window; it cannot be used with --headless", "--headless", "--screenshot", "shot.png")]
    [InlineData("--screenshot saves the last of the --frames N", "--screenshot", "shot.png")]
    public void ABadArgumentGivesOneLineNamingTheOptionAndExitCode2(string said, params string[] args)
    {
        var (exitCode, output) = RunApp(args);

        Assert.Equal(2, exitCode);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.StartsWith(said, line);
        Assert.DoesNotContain("..", line);
    }

    [Theory]
    [InlineData("--frames accepts a whole number of frames from 1 to 2147483647, not \"", "--frames")]
    [InlineData("Unknown option \"", null)]
    [InlineData("--screenshot accepts a PNG file in a folder that can be written; \"", "--screenshot")]
    public void ALongBadValueIsRepeatedCut(string said, string option)
    {
        var value = "/proc/" + new string('9', 100_000);
        var args = option == null ? new[] { "--" + value } : new[] { option, value, "--frames", "3" };

        var (exitCode, output) = RunApp(args);

        Assert.Equal(2, exitCode);
        var line = output.Trim();
        Assert.StartsWith(said, line);
        Assert.InRange(line.Length, said.Length, 300);
    }

    [Fact]
    public void HelpListsEveryOptionWhateverComesWithItAndStartsNothing()
    {
        var (exitCode, output) = RunApp("--scene", "2", "--help");

        Assert.Equal(0, exitCode);
        foreach (var option in new[] { "--headless", "--frames N", "--screenshot FILE", "--development", "--scene N", "--bench-frames N", "--bench-levels N", "--verbose", "--help" })
            Assert.Contains("\n  " + option + " ", output);
        Assert.Empty(Directory.GetFiles(m_Data));
    }

    [Fact]
    public void AScreenshotIntoAFolderThatCannotBeWrittenFailsBeforeTheRun()
    {
        var notAFolder = Path.Combine(m_Data, "file");
        File.WriteAllText(notAFolder, "");

        var (exitCode, output) = RunApp("--frames", "5", "--screenshot", Path.Combine(notAFolder, "shot.png"));

        Assert.Equal(2, exitCode);
        Assert.StartsWith("--screenshot accepts a PNG file in a folder that can be written", output.Trim());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public void AnInterruptOrTerminateSignalClosesTheGameThroughItsQuitPathWhichStoresTheRecord(int signal)
    {
        // A job started in the background inherits an ignored Ctrl+C, which the game rightly keeps ignoring.
        if (IgnoredHere(signal))
            return;
        World.Create(new WorldOptions { DataFolder = m_Data });
        Save.Store(new Data { Version = "0.0.1", Level = 3, Coins = 70, SelectUnit = true, TutoMergeSeen = true }, Save.KEYNAME);
        Prefs.Save();
        var prefs = Path.Combine(m_Data, "prefs.json");

        using var game = StartApp("--headless", "--scene", "2", "--frames", "2000000000");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        // The main scene stores the record as soon as it starts, with the intro marked seen.
        Assert.True(SpinWait.SpinUntil(() => Stored(prefs).Contains("<IntroScene>true</IntroScene>"), TimeSpan.FromSeconds(60)),
            "the main scene did not start");
        Assert.Equal(0, kill(game.Id, signal));

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not close");
        Assert.Equal(0, game.ExitCode);
        var stored = Stored(prefs);
        Assert.Contains("<Version>" + Content.GameContent.Version + "</Version>", stored);
        Assert.Contains("<Coins>70</Coins>", stored);
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderSaysSoAndEndsBeforeTouchingItAndAKilledGameLeavesNoLockBehind()
    {
        var prefs = Path.Combine(m_Data, "prefs.json");
        using var first = StartApp("--headless", "--scene", "2", "--frames", "2000000000");
        try
        {
            first.BeginOutputReadLine();
            first.BeginErrorReadLine();
            Assert.True(SpinWait.SpinUntil(() => Stored(prefs).Contains("<IntroScene>true</IntroScene>"), TimeSpan.FromSeconds(60)),
                "the main scene did not start");
            // The menu's first stores follow the scene's start within a moment; then the first game writes nothing.
            var before = Files();
            Assert.True(SpinWait.SpinUntil(() =>
            {
                var earlier = before;
                Thread.Sleep(1000);
                before = Files();
                return earlier != null && before != null && earlier.SequenceEqual(before);
            }, TimeSpan.FromSeconds(60)), "the first game kept writing");

            var (exitCode, output) = RunApp("--headless", "--scene", "2", "--frames", "5");

            Assert.Equal(3, exitCode);
            var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.StartsWith("Another game is running on the data folder " + m_Data, line);
            Assert.Equal(before, Files());
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }
        Assert.Equal(0, RunApp("--headless", "--scene", "2", "--frames", "5").ExitCode);
    }

    // Every file of the data folder with its bytes (the lock file, held by the game, by its name alone); null while
    // a file is being written.
    private string[] Files()
    {
        try
        {
            return Directory.GetFiles(m_Data).Order()
                .Select(f => Path.GetFileName(f) == DataFolderLock.FileName ? f : f + " " + Convert.ToHexString(File.ReadAllBytes(f))).ToArray();
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Whether this process ignores <paramref name="signal"/>, as its children then do from their start.</summary>
    private static bool IgnoredHere(int signal)
    {
        var mask = File.ReadLines("/proc/self/status").First(l => l.StartsWith("SigIgn:", StringComparison.Ordinal))["SigIgn:".Length..].Trim();
        return (Convert.ToUInt64(mask, 16) & (1UL << (signal - 1))) != 0;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static string Stored(string prefs)
    {
        try
        {
            return File.Exists(prefs)
                ? System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(prefs))!.GetValueOrDefault(Save.KEYNAME, "")
                : "";
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            return "";
        }
    }

    private (int ExitCode, string Output) RunApp(params string[] args)
    {
        using var process = StartApp(args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the app did not end");
        return (process.ExitCode, stdout.Result + stderr);
    }

    private Process StartApp(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = m_Data };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brelvik.App.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["BRELVIK_DATA_DIR"] = m_Data;
        // A run of a few frames: quick first compilations start it sooner (the app compiles its code optimised for long play).
        start.Environment["DOTNET_TC_QuickJit"] = "1";
        return Process.Start(start)!;
    }
}
