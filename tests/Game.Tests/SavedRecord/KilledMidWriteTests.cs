using System.Diagnostics;
using System.Text.Json;
using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.SavedRecord;

/// <summary>The game in a child process, storing its record every frame, killed at random moments.</summary>
public class KilledMidWriteTests
{
    private const int Folders = 4;
    private const int KillsPerFolder = 3;

    [Fact]
    public void AGameKilledAgainAndAgainWhileItStoresBootsEachTimeIntoTheSameOrANewerRecordOrOneStoreLessFromItsBackup()
    {
        // Each folder sees its own run of kills; the folders' runs go side by side.
        Parallel.For(0, Folders, new ParallelOptions { MaxDegreeOfParallelism = Folders }, KillAgainAndAgain);
    }

    private static void KillAgainAndAgain(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("brelvik-killed-").FullName;
        var random = new Random(19 + seed);
        var coins = 0;
        try
        {
            for (var kill = 0; kill < KillsPerFolder; kill++)
            {
                var startedFrom = RunAndKill(folder, TimeSpan.FromMilliseconds(random.Next(5, 150)));
                Assert.Equal(coins, startedFrom);
                var stored = StoredCoins(Path.Combine(folder, "prefs.json"));
                // The first run may end before its second store, which makes the first backup.
                var backedUp = kill > 0 || File.Exists(Path.Combine(folder, "prefs.json.bak")) ? StoredCoins(Path.Combine(folder, "prefs.json.bak")) : stored;
                Assert.InRange(backedUp, stored - 1, stored);
                // After some kills the record is damaged too: the start then takes it from the backup.
                var damaged = kill > 0 && (kill + seed) % 2 == 1;
                if (damaged)
                    DamageRecord(Path.Combine(folder, "prefs.json"));

                using var log = new TestLog();
                TestWorld.Create(folder);
                var booted = Save.Load<Data>(null, Save.KEYNAME).Coins;

                Assert.Equal(damaged ? 1 : 0, log.AtLeast(LogSeverity.Error).Count());
                Assert.False(Prefs.HasKey(Save.CorruptKeyFor(Save.KEYNAME)), "the record was read field by field after kill " + kill);
                Assert.False(File.Exists(Path.Combine(folder, "prefs.json.tmp")));
                Assert.Equal(damaged ? backedUp : stored, booted);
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

    private static int StoredCoins(string file) => StoredRecord(file).XMLDeserialize<Data>().Coins;

    private static string StoredRecord(string file) => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))![Save.KEYNAME];

    // One bad digit in the stored record's coins.
    private static void DamageRecord(string file)
    {
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        values[Save.KEYNAME] = values[Save.KEYNAME].Replace("<Coins>", "<Coins>x", StringComparison.Ordinal);
        File.WriteAllText(file, JsonSerializer.Serialize(values));
    }
}
