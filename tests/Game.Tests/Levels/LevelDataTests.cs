using Content.Game.Levels;
using Engine;
using Engine.Testing;

namespace Game.Tests.Levels;

public class LevelDataTests
{
    [Theory]
    [InlineData("{ \"Block_Small\": { \"A\": [1, 2", "cannot be read")]
    [InlineData(null, "is missing")]
    public void AMissingOrBrokenLevelFileIsReportedAndGivesTheDefault(string text, string message)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brelvik-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Data", "Levels"));
        if (text != null)
            File.WriteAllText(Path.Combine(folder, "Data", "Levels", "Bricks.json"), text);
        using var log = new TestLog();
        using var world = TestWorld.Create(resourcesFolder: folder);

        var levels = LevelData.Load<Dictionary<string, int[]>>("Data/Levels/Bricks");

        Assert.Empty(levels);
        Assert.True(log.Contains(LogSeverity.Error, message));
        Directory.Delete(folder, recursive: true);
    }
}
