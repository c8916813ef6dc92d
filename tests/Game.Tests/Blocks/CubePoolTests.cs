/*
 * Covers the trip of a block out of the pool of its type and back. A spawner takes it, and the
 * change to the menu returns it if a level has just ended. The last test joins both ways back, the
 * block's own delayed return and the clear, and expects one return in total.
 */
using System.Numerics;
using Brelvik.Templates.Core;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>Spawners take blocks from the pool of their type; leaving a level returns what is still out.</summary>
public class CubePoolTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData(BlockType.Invincible3x3, nameof(CubePoolManager.m_InvincibleCubePool3x3))]
    [InlineData(BlockType.Boss, nameof(CubePoolManager.m_BossCubePool))]
    [InlineData((BlockType)42, nameof(CubePoolManager.m_DefaultCubePool1x1))]
    public void ASpawnerTakesItsBlockFromThePoolOfItsType(BlockType type, string poolField)
    {
        // Attribute arguments must be constants, so the case names the field and reflection reads
        // it from the live manager.
        var pool = (Brelvik.Pooling.ObjectPool)typeof(CubePoolManager).GetField(poolField)!.GetValue(m_Scene.Pools)!;
        var position = new Vector3(2f, 0f, 7f);

        var block = m_Scene.Spawn<BaseBlockBehaviour>(type, 3, position);

        Assert.Equal(1, pool.BusyCount);
        // The block stays a child of its pool and only takes over the spawner's position, so
        // removing the spawner does not remove the block.
        Assert.Same(pool.Transform, block.Transform.Parent);
        Assert.Equal(position, block.Transform.Position);
        Assert.Equal(3, block.Level);
        Assert.Equal(block.BlockInfo.GetHP(3), block.CurrentLifePoints);
    }

    [Theory]
    [InlineData(State.WIN, true)]
    [InlineData(State.LOSE, true)]
    [InlineData(State.UNLOCK, true)]
    [InlineData(State.SETTINGS, false)]
    [InlineData(State.SELECT_UNIT, false)]
    public void ReturningToTheMenuClearsThePoolsOnlyAfterALevelEnded(State from, bool cleared)
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1);

        m_Scene.SetState(from);
        // Win, lose and unlock follow a level, so the menu clears what is left of it. Settings and
        // unit selection are left for the menu without ending a level, and the blocks must survive
        // that.
        m_Scene.SetState(State.MENU);

        Assert.Equal(!cleared, block.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABlockBrokenJustBeforeTheClearIsReturnedOnce()
    {
        // Opened before the block breaks, so that a complaint from the pool about a second return
        // is caught whenever it comes.
        using var log = new TestLog();
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1);
        block.TakeDamage(1000f);
        m_Scene.SetState(State.WIN);
        m_Scene.SetState(State.MENU);
        // Lets the block's own return, due a tenth of a second after the break, come up after the
        // clear has already taken the block.
        m_Scene.StepSeconds(0.5f);

        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("already idle"));
        Assert.False(block.GameObject.ActiveSelf);
        Assert.Equal(0, m_Scene.Pools.m_DefaultCubePool1x1.BusyCount);
        Assert.Equal(120, m_Scene.Pools.m_DefaultCubePool1x1.AvailableCount);
    }
}
