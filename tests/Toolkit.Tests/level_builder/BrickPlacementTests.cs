using System.Numerics;
using Brelvik.LevelBuilder;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.level_builder.BrickKit;

namespace Toolkit.Tests.level_builder;

public class BrickPlacementTests : IDisposable
{
    private const string MissingBrickError = "[LevelBuilder] The given level brick Stray not exist in the current list of m_LevelBricks";

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static LevelBrickPlacer Placer()
    {
        var placer = new GameObject("Placer").AddComponent<LevelBrickPlacer>();
        placer.Transform.Position = new Vector3(1, 0, 2);
        placer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        return placer;
    }

    private static LevelBrick Live(string name, float length, float endYawDegrees = 0f) =>
        EngineObject.Instantiate(Brick(name, 0, length, endYawDegrees));

    [Fact]
    public void EachBrickStartsWhereThePreviousOneEndsFromThePlacersPose()
    {
        var placer = Placer();
        var bricks = new List<LevelBrick> { Live("A", 10f, endYawDegrees: -90f), Live("B", 5f), Live("C", 2f) };
        var placed = 0;
        placer.OnBricksPlaced += () => placed++;

        placer.PlaceBricks(bricks);
        bricks.Clear();

        var list = placer.LevelBricks;
        Assert.Equal(3, list.Count);
        MathAssert.Near(new Vector3(1, 0, 2), list[0].Transform.Position);
        MathAssert.Near(new Vector3(11, 0, 2), list[1].Transform.Position);
        MathAssert.Near(new Vector3(11, 0, 7), list[2].Transform.Position);
        MathAssert.Near(Vector3.UnitZ, list[2].Transform.Forward);
        MathAssert.Near(new Vector3(11, 0, 9), placer.m_NextSpawnPosition);
        Assert.Equal(1, placed);
    }

    [Fact]
    public void AnEmptyListPlacesNothingAndRaisesNothing()
    {
        var placer = Placer();
        placer.m_LevelBricks.Add(Live("Old", 1f));
        var placed = 0;
        placer.OnBricksPlaced += () => placed++;

        placer.PlaceBricks(new List<LevelBrick>());

        Assert.Empty(placer.LevelBricks);
        Assert.Equal(0, placed);
    }

    [Fact]
    public void ReplacingAndRemovingABrickOutsideTheListLogsAndChangesNothing()
    {
        var placer = Placer();
        var kept = Live("Kept", 1f);
        var stray = Live("Stray", 1f);
        placer.m_LevelBricks.Add(kept);
        using var log = new TestLog();

        placer.ReplaceBrick(stray, Live("New", 1f));
        placer.RemoveBrick(stray);
        m_World.Step();

        Assert.Equal(new[] { kept }, placer.LevelBricks);
        Assert.True(stray);
        Assert.Equal(2, log.Messages(LogSeverity.Error).Count(m => m == MissingBrickError));
    }

    [Fact]
    public void AReplacedBrickTakesTheOldPlaceAndTheOldObjectGoesAtTheEndOfTheFrame()
    {
        var placer = Placer();
        var first = Live("First", 1f);
        var old = Live("Old", 1f);
        var replacement = Live("New", 1f);
        placer.m_LevelBricks.AddRange(new[] { first, old });

        placer.ReplaceBrick(old, replacement);
        var aliveBeforeFrameEnd = (bool)old;
        m_World.Step();

        Assert.Equal(new[] { first, replacement }, placer.LevelBricks);
        Assert.True(aliveBeforeFrameEnd);
        Assert.False(old);
    }

    [Fact]
    public void BricksInChildrenAreTheActiveDirectChildrenInChildOrder()
    {
        var placer = Placer();
        var second = Live("Second", 1f);
        var hidden = Live("Hidden", 1f);
        var first = Live("First", 1f);
        var nested = Live("Nested", 1f);
        foreach (var brick in new[] { first, hidden, second })
            brick.Transform.SetParent(placer.Transform);
        nested.Transform.SetParent(first.Transform);
        hidden.GameObject.SetActive(false);
        new GameObject("Plain").Transform.SetParent(placer.Transform);

        placer.GetLevelBricksInChildren();
        placer.InsertLevelBrickAtIndex(nested, 1);

        Assert.Equal(new[] { first, nested, second }, placer.LevelBricks);
    }
}
