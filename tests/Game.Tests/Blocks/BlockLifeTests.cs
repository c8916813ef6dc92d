/*
 * Follows one block from its first hit to its return to the pool. A hit lowers the life, the life
 * picks a new level, and the level sets the contact damage and material. At zero life the block
 * breaks once, dropping coins and debris, and goes back to its pool a moment later. That gap
 * between break and return is where most double handling could occur, so several tests hit or
 * clear the block inside it.
 */
using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>A block's life, level after hits, contact damage, single break and return to its pool.</summary>
public class BlockLifeTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public void Dispose() => m_Scene.Dispose();

    [Theory]
    [InlineData(550f, 4, 50f)]
    [InlineData(700f, 3, 30f)]
    [InlineData(999f, 1, 10f)]
    public void TheLevelFallsToTheFirstRowTheLifeDoesNotExceed(float damage, int level, float contactDamage)
    {
        // A level 5 block has 1000 life. After 700 damage the 300 left equals the life of row 3,
        // and equality counts as fitting, so the level is 3; 450 left exceeds that row and gives
        // level 4.
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 5);

        block.TakeDamage(damage);

        Assert.Equal(1000f - damage, block.CurrentLifePoints);
        Assert.Equal(level, block.Level);
        Assert.Equal(contactDamage, block.Damage);
        Assert.True(block.GameObject.ActiveSelf);
    }

    [Fact]
    public void LifeAboveTheLastRowKeepsTheLevel()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 2);
        // No row reaches 4999, the life left after the hit, so the search finds nothing and the
        // level must stay as it was.
        block.CurrentLifePoints = 5000f;

        block.TakeDamage(1f);

        Assert.Equal(2, block.Level);
    }

    [Fact]
    public void AHitToExactlyZeroBreaksOnceDropsCoinsAndReturnsTheBlockAfterATenthOfASecond()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 3);
        var debris = FeedbackManager.Instance.m_PoolFxKillByType[0];

        block.TakeDamage(300f);
        // The block is broken but still active, so a second hit can reach it. It must add no coins
        // or debris and must not push the life below zero.
        block.TakeDamage(50f);

        Assert.True(block.m_Destroyed);
        Assert.Equal(0f, block.CurrentLifePoints);
        Assert.Equal(1, block.Level);
        Assert.Equal(10f, block.Damage);
        Assert.Equal(3, m_Scene.Coins.BusyCount);
        Assert.Equal(1, debris.BusyCount);
        m_Scene.StepSeconds(0.05f);
        Assert.True(block.GameObject.ActiveSelf);
        // 0.15 seconds in total, past the return at 0.1. The destroyed flag is cleared on the way
        // back, otherwise the block would be taken again as already broken.
        m_Scene.StepSeconds(0.1f);
        Assert.False(block.GameObject.ActiveSelf);
        Assert.False(block.m_Destroyed);
        Assert.Equal(0, m_Scene.Pools.m_DefaultCubePool1x1.BusyCount);
    }

    [Fact]
    public void OnlyTheKindsThatReportDamageRaiseTheDamageEventAndNeverAfterTheBreak()
    {
        var plain = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(-3f, 0f, 0f));
        var coins = m_Scene.Spawn<CurrencyBlock>(BlockType.Currency, 1, new Vector3(3f, 0f, 0f));
        var plainEvents = 0;
        var coinEvents = 0;
        plain.OnTakeDamage += () => plainEvents++;
        coins.OnTakeDamage += () => coinEvents++;

        plain.TakeDamage(10f);
        coins.TakeDamage(10f);
        // Breaks the block and still raises the event, as the damage was real. The hit after it
        // does not, which leaves two events from three hits.
        coins.TakeDamage(1000f);
        coins.TakeDamage(10f);

        Assert.Equal(0, plainEvents);
        Assert.Equal(2, coinEvents);
    }

    [Fact]
    public void TheChosenBrokenBlockThrowsTheBonusPickupTenUnitsAheadOntoTheTrackCentre()
    {
        var levelInfo = new GameObject("Level", typeof(LevelInfo)).GetComponent<LevelInfo>();
        var first = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(-2f, 0f, 5f));
        var second = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(3f, 0f, 6f));
        levelInfo.m_ShowBonusOnThisStage = true;
        levelInfo.m_RandomSpawnBonus = 1;
        // Broken blocks are counted from zero: the first has index 0 and leaves nothing, the
        // second has index 1, the chosen one, and throws the pickup.
        levelInfo.m_BlockCounter = 0;

        first.TakeDamage(100f);
        Assert.Null(BonusPickup());
        second.TakeDamage(100f);
        m_Scene.StepSeconds(0.5f);

        var pickup = BonusPickup();
        Assert.NotNull(pickup);
        // The block broke at x = 3, z = 6. The pickup lands at x = 0 and z = 6 + 10 = 16, half a
        // unit above the ground.
        Assert.Equal(new Vector3(0f, 0.5f, 16f), pickup.Transform.Position);
    }

    [Fact]
    public void ABlockDeactivatedBeforeItsReturnIsNotReturnedAgain()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1);
        block.TakeDamage(100f);

        // Takes the block back while its own return is still pending. If that return ran as well,
        // the pool would gain the block twice and no longer count 120.
        m_Scene.Pools.ClearAllPool();
        m_Scene.StepSeconds(0.3f);

        Assert.Equal(120, m_Scene.Pools.m_DefaultCubePool1x1.AvailableCount);
    }

    [Fact]
    public void ABrokenBlockLeavesDebrisInTheMaterialOfItsLevel()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default3x3, 2);
        var pool = FeedbackManager.Instance.m_PoolFxKillByType[2];

        block.TakeDamage(10000f);

        // The pool count is checked first, so missing debris fails at the NotNull assertion
        // instead of throwing from the search.
        var debris = pool.BusyCount == 1 ? FindBusy<KillCubeFx>() : null;
        Assert.NotNull(debris);
        Assert.Equal(m_Scene.Library.GetLevelToBlockMaterial(block.Level).Color, debris.m_CubeParticleSystem.StartColor);
        Assert.Equal(block.Transform.Position + Vector3.UnitY, debris.Transform.Position);
        Assert.True(debris.m_ParticleSystem.IsPlaying);
        m_Scene.StepSeconds(2.05f);
        Assert.Equal(0, pool.BusyCount);
    }

    private static BonusMultiplierBehaviour BonusPickup() => World.Current.FindFirst<BonusMultiplierBehaviour>();

    /// <summary>
    /// Throws unless exactly one component of the type is found, so it suits only tests with a
    /// single effect in play.
    /// </summary>
    private T FindBusy<T>() where T : Component
    {
        var found = new List<T>();
        m_Scene.World.World.FindAll(found);
        return found.Single();
    }
}
