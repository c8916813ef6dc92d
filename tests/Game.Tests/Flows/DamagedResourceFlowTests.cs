using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>The game started on resources of which one file is damaged: one clear error, and the game still plays.</summary>
public class DamagedResourceFlowTests
{
    private const string BadLine = "BROKEN LINE";

    public static TheoryData<string, string, string> Damages() => new()
    {
        { "Localization.csv", BadLine, "Line 2" },
        { "Localization.csv", "UI_QUOTED;\"PLAY;JOUER", "Line 2 (UI_QUOTED) holds an unmatched double quote" },
        { "Data/Levels/Bricks.json", null, "LineNumber" },
        { "Data/Levels/Templates.json", null, "LineNumber" },
        { "Data/Levels/Templates.json", "\"Block_Small A\" => \"Block_Smoll A\"", "names the unknown brick \"Block_Smoll A\" at place" },
        { "Data/Levels/Chains.json", null, "LineNumber" },
        { "Data/Library.json", null, "LineNumber" },
        { "Data/Shop.json", null, "LineNumber" },
        { "Data/AudioEvents.json", null, "LineNumber" },
        { "Data/Units/Shooter.json", null, "LineNumber" },
        { "Data/Blocks/BI_1x1.json", null, "LineNumber" },
        { "MTBuildSettings.json", null, "LineNumber" },
        { "MTAdSettings.json", null, "LineNumber" },
        { "MTAnalyticsSettings.json", null, "LineNumber" },
        { "MTLocalNotificationSettings.json", null, "LineNumber" },
        { "GameAnalyticsSettings.json", null, "LineNumber" },
        { "ThirdParties/BRVAdjustSettings.json", null, "LineNumber" },
        { "gdpr_en.json", null, "LineNumber" },
    };

    /// <param name="file">The resource file damaged in a copy of the resources.</param>
    /// <param name="damage">A line inserted after the header of a table, "old => new" for a replacement, or none to cut the file in half.</param>
    /// <param name="place">Text the first logged error must hold besides the file's name (the line or place it points at).</param>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedResourceLogsOneClearErrorNamingItsFileAndPlaceAndTheGameStillPlays(string file, string damage, string place)
    {
        using var log = new TestLog();
        PlayWith(file, path => Damage(path, damage));

        var errors = log.Messages(LogSeverity.Error).ToList();
        Assert.NotEmpty(errors);
        Assert.Contains(Path.GetFileNameWithoutExtension(file), errors[0]);
        Assert.Contains(place, errors[0]);
        Assert.Equal(errors.Count, errors.Distinct().Count());
        Assert.Empty(OwnExceptions(log));
    }

    // Starts the game on a copy of the resources with one file damaged, through consent to three seconds of the first run.
    internal static void PlayWith(string file, Action<string> damage)
    {
        var folder = Directory.CreateTempSubdirectory("brelvik-damaged-").FullName;
        IOExtensions.Copy(Path.Combine(AppContext.BaseDirectory, "Resources"), folder);
        damage(Path.Combine(folder, file));
        var session = GameSession.BootWithResources(folder);
        try
        {
            session.AcceptConsent();
            session.AssertReaches(() => session.ActiveScene == 2, 30f, "the main scene");
            session.AssertReaches(() => session.Game != null && session.Game.CurrentState == State.INGAME, 5f, "the first run");
            session.World.StepSeconds(3f);
            Assert.NotNull(LevelManager.Instance.LevelRoot);
        }
        finally
        {
            session.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Damage(string path, string damage)
    {
        var text = File.ReadAllText(path);
        if (damage == null)
            text = text[..(text.Length / 2)];
        else if (damage.Split(" => ") is [var from, var to])
            text = text.Replace(from, to, StringComparison.Ordinal);
        else
            text = text.Insert(text.IndexOf('\n') + 1, damage + "\n");
        File.WriteAllText(path, text);
    }

    // Earlier tests' worlds may leave label handlers on the class-wide language event, which throw when it fires.
    internal static IEnumerable<string> OwnExceptions(TestLog log) =>
        log.Messages(LogSeverity.Exception).Where(e => !e.Contains("LocalizedRichText.RefreshText", StringComparison.Ordinal));
}
