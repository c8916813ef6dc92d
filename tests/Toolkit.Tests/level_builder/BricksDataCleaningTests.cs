/*
 * Checks how BricksData files bricks by their type index and how CleanLevelBricks repairs lists
 * that no longer match their bricks. The first test goes through the import made by Data, the
 * second writes the lists directly, and the third shows that creating a builder triggers the
 * cleaning.
 */
using Brelvik.LevelBuilder;
using Engine;
using Engine.Testing;
using static Toolkit.Tests.level_builder.BrickKit;

namespace Toolkit.Tests.level_builder;

public class BricksDataCleaningTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ImportFilesEachBrickOnceUnderItsOwnType()
    {
        var a = Brick("A", 2, 1f);
        var b = Brick("B", 2, 1f);
        var data = Data(a, b, a);

        Assert.Equal(new[] { a, b }, data.LevelBrickTypeLevelBricks[2]);
        Assert.True(data.IsLevelBrickAlreadyImported(b));
        // The two misses differ: type 2 has a list that lacks this brick, while type 5 has no list
        // at all.
        Assert.False(data.IsLevelBrickAlreadyImported(Brick("C", 2, 1f)));
        Assert.False(data.IsLevelBrickAlreadyImported(Brick("D", 5, 1f)));
    }

    [Fact]
    public void CleaningDropsGoneAndExcludedBricksRefilesMisfiledOnesAndRemovesEmptyTypes()
    {
        var kept = Brick("Kept", 0, 1f);
        var excluded = Brick("Excluded", 0, 1f);
        excluded.m_IncludeInProceduralGeneration = false;
        var gone = Brick("Gone", 1, 1f);
        var misfiled = Brick("Misfiled", 3, 1f);
        var alreadyThere = Brick("AlreadyThere", 3, 1f);
        var data = new BricksData();
        // Writing the dictionary directly allows states the import would not produce: misfiled has
        // type 3 but sits under 0, and alreadyThere is listed under both.
        data.m_LevelBrickTypeLevelBricks[0] = new List<LevelBrick> { kept, excluded, misfiled, alreadyThere };
        data.m_LevelBrickTypeLevelBricks[1] = new List<LevelBrick> { gone };
        data.m_LevelBrickTypeLevelBricks[3] = new List<LevelBrick> { alreadyThere };
        // The brick must be gone before the cleaning runs. Its list then becomes empty, and key 1
        // disappears with it.
        EngineObject.DestroyImmediate(gone.GameObject);

        data.CleanLevelBricks();

        Assert.Equal(new[] { 0, 3 }, data.LevelBrickTypeLevelBricks.Select(pair => pair.Key));
        Assert.Equal(new[] { kept }, data.LevelBrickTypeLevelBricks[0]);
        // Refiling appends behind the bricks already there and adds no second entry for
        // alreadyThere.
        Assert.Equal(new[] { alreadyThere, misfiled }, data.LevelBrickTypeLevelBricks[3]);
    }

    [Fact]
    public void ABuilderCleansItsBricksDataWhenCreated()
    {
        var excluded = Brick("Boss", 4, 1f);
        excluded.m_IncludeInProceduralGeneration = false;
        var data = Data(excluded, Brick("Straight", 0, 1f));

        var builder = Builder(data, TemplateLevel("Level_A", excluded));

        Assert.False(builder.BricksDataContainsLevelBrickTypeIndex(4));
        Assert.True(builder.BricksDataContainsLevelBrickTypeIndex(0));
    }
}
