using Engine;
using Engine.Testing;

namespace Game.Tests.Flows;

/// <summary>The game started on resources of which one file is in another encoding than UTF-8, or missing.</summary>
public class ResourceEncodingFlowTests
{
    [Theory]
    [InlineData("Data/Levels/Bricks.json", "utf-16", LogSeverity.Warning, "is UTF-16 text, not UTF-8; it is read as UTF-16")]
    [InlineData("Data/AudioEvents.json", "utf-16", LogSeverity.Warning, "is UTF-16 text, not UTF-8; it is read as UTF-16")]
    [InlineData("Localization.csv", "latin-1", LogSeverity.Error, "is not UTF-8 text: the byte 0xC9")]
    [InlineData("MTAdSettings.json", "missing", LogSeverity.Error, "MTAdSettings.json is missing from the resources: the game runs without ads")]
    public void AResourceInAnotherEncodingOrMissingIsSaidInOneLineNamingItAndTheGameStillPlays(string file, string damage,
        LogSeverity severity, string said)
    {
        using var log = new TestLog();
        DamagedResourceFlowTests.PlayWith(file, path =>
        {
            var text = File.ReadAllText(path);
            if (damage == "missing")
                File.Delete(path);
            else
                File.WriteAllBytes(path, damage == "latin-1" ? System.Text.Encoding.Latin1.GetBytes(text) : [.. System.Text.Encoding.Unicode.Preamble, .. System.Text.Encoding.Unicode.GetBytes(text)]);
        });

        var line = Assert.Single(log.Entries, e => e.Severity is LogSeverity.Warning or LogSeverity.Error
            && e.Message.Contains(Path.GetFileNameWithoutExtension(file), StringComparison.Ordinal));
        Assert.Equal(severity, line.Severity);
        Assert.Contains(said, line.Message);
        Assert.Empty(DamagedResourceFlowTests.OwnExceptions(log));
    }
}
