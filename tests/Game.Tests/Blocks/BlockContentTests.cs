/*
 * Checks that the block pools and block tables are complete and agree with the block types. The
 * pool test builds a whole block scene and takes one block of each type; the table tests need only
 * a test world and load the tables by name.
 */
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>The block content fills every pool with the template of its type and reads complete block tables.</summary>
public class BlockContentTests
{
    private static readonly string[] InfoNames =
        { "BI_1x1", "BI_2x2", "BI_3x3", "BI_4x4", "BI_8x1", "BI_12x1", "BI_Shooter", "BI_Currency", "BI_Invincible", "BI_Boss" };

    [Fact]
    public void EveryBlockPoolHoldsBlocksOfItsOwnTypeAndTheSceneBuildsWithoutErrors()
    {
        // Opened before the scene, so that errors logged while it is built count as well.
        using var log = new TestLog();
        using var scene = BlockScene.Create();

        // Walks the enum itself, so a new block type without a matching pool fails here.
        foreach (var type in Enum.GetValues<BlockType>())
        {
            var block = scene.Pools.PoolTakeCube(type).GetComponent<BaseBlockBehaviour>();
            Assert.Equal(type, block.BlockType);
            Assert.Equal("Block", block.Tag);
            Assert.Equal(8, block.GameObject.Layer);
        }
        Assert.Equal(4, FeedbackManager.Instance.m_PoolFxKillByType.Length);
        Assert.Empty(log.AtLeast(LogSeverity.Error));
    }

    [Fact]
    public void EveryBlockTableCoversSixLevelsWithRisingLife()
    {
        using var world = TestWorld.Create();
        foreach (var name in InfoNames)
        {
            var info = Resources.Load<BlockInfo>("Data/Blocks/" + name);
            Assert.NotNull(info);
            Assert.All(new[] { info.BaseBlockHP.Length, info.BaseBlockDamage.Length, info.BaseProjectileDamage.Length,
                info.BaseCooldown.Length, info.CurrencyDropChance.Length, info.CurrencyDrop.Length }, rows => Assert.True(rows >= 6, name));
            // Compares the table with its sorted copy, so equal neighbours pass: 100, 100, 200 is
            // in order, 100, 90 is not.
            Assert.Equal(info.BaseBlockHP.OrderBy(hp => hp), info.BaseBlockHP);
        }
    }

    [Fact]
    public void AMissingBlockTableIsReportedAndReplacedByTheDefaultTables()
    {
        using var world = TestWorld.Create();
        using var log = new TestLog();

        // A missing name must not give null: the caller gets usable tables, and the logged error
        // names the one that was not found.
        var info = Content.Game.Blocks.BlockInfos.Load("BI_Nothing");

        Assert.Equal(100f, info.GetHP(1));
        Assert.Equal(1000f, info.GetHP(9));
        Assert.True(log.Contains(LogSeverity.Error, "BI_Nothing"));
    }
}
