using System.Diagnostics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.SavedRecord;

/// <summary>The game in a child process, storing its record every frame, killed at random moments.</summary>
public class KilledMidWriteTests
{
    private const int Kills = 10;

    [Fact]
    public void A_game_killed_again_and_again_while_it_stores_boots_each_time_into_the_same_or_a_newer_record()
    {
        var folder = Directory.CreateTempSubdirectory("brelvik-killed-").FullName;
        var random = new Random(19);
        var coins = 0;
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                var startedFrom = RunAndKill(folder, TimeSpan.FromMilliseconds(random.Next(5, 150)));
                Assert.Equal(coins, startedFrom);

                using var log = new TestLog();
                TestWorld.Create(folder);
                var booted = Save.Load<Data>(null, Save.KEYNAME).Coins;

                Assert.Empty(log.AtLeast(LogSeverity.Error));
                Assert.False(Prefs.HasKey(Save.CorruptKeyFor(Save.KEYNAME)), "the record was damaged after kill " + kill);
                Assert.False(File.Exists(Path.Combine(folder, "prefs.json.tmp")));
                Assert.True(booted >= coins, $"kill {kill} went back from {coins} to {booted} coins");
                coins = booted;
            }
            Assert.True(coins > 0, "the game never stored a coin before it was killed");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the storing game on the folder, kills it the given time after it starts storing; the coins it started from.</summary>
    private static int RunAndKill(string folder, TimeSpan after)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoringGame.dll"));
        start.ArgumentList.Add(folder);
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        try
        {
            var ready = game.StandardOutput.ReadLineAsync();
            Assert.True(ready.Wait(TimeSpan.FromSeconds(60)), "the storing game did not start");
            Thread.Sleep(after);
            return int.Parse(ready.Result!.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }
}
