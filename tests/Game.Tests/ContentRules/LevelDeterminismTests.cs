using Brelvik.Templates.Core;
using Content;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.ContentRules;

public class LevelDeterminismTests
{
    private const int FirstProceduralLevel = 20;
    private const int LastCheckedLevel = 40;

    /// <summary>Every saved level from 20 to 40 as built in a fresh main scene: brick names and spawner positions.</summary>
    private static List<string> BuildLevels()
    {
        using var world = TestWorld.Create();
        GameContent.Register();
        Save.Store(new Data { Level = FirstProceduralLevel, IntroScene = true }, Save.KEYNAME);
        SceneManager.LoadScene(2);
        world.Step();
        var levels = new List<string>();
        for (var level = FirstProceduralLevel; level <= LastCheckedLevel; level++)
        {
            DataManager.Instance.Data.Level = level;
            LevelManager.Instance.LoadLevel();
            world.Step(2);
            var root = LevelManager.Instance.LevelRoot;
            var bricks = Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name);
            var spawners = root.GameObject.GetComponentsInChildren<PoolCubeSpawner>(true).Select(s => s.Transform.Position.ToString());
            levels.Add(string.Join(",", bricks) + " | " + string.Join(";", spawners));
        }
        return levels;
    }

    [Fact]
    public void ProceduralLevelsAreBuiltTheSameFromTheSameSavedLevel()
    {
        var first = BuildLevels();

        Assert.Equal(first, BuildLevels());
        Assert.All(first, level => Assert.False(level.StartsWith(" | ") || level.EndsWith(" | "), "a level without bricks or spawners"));
        Assert.True(first.Distinct().Count() > first.Count / 2, "the levels barely differ");
    }
}
