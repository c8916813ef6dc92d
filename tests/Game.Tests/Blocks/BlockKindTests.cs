/*
 * Exercises the block kinds that add behaviour of their own, by spawning real blocks in a
 * BlockScene, hitting them and stepping time. Damage goes in by two ways, and the difference
 * matters: ComputeDamage is the way of a projectile hit, TakeDamage takes life directly. Effects
 * that play out over time (death, return to the pool, a column sinking) are read after stepping,
 * with times picked just before or after the moment they are due. The boss death event is static,
 * so a handler added in a test outlives that test's scene unless it is removed or its object is
 * destroyed.
 */
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Blocks;

/// <summary>What the boss, coin, invincible, shooting and column kinds add to a block.</summary>
public class BlockKindTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public void Dispose() => m_Scene.Dispose();

    [Fact]
    public void TheBossShrinksWithItsLife()
    {
        // A level 1 boss has 800 life and its scale falls linearly from 1 to 0.7: half the life
        // gives 0.7 + 0.3 * 0.5 = 0.85.
        var boss = m_Scene.Spawn<BossBlock>(BlockType.Boss, 1);

        boss.TakeDamage(400f);
        Assert.Equal(0.85f, boss.m_VisualToScaleDown.LocalScale.X, 4);
        boss.CurrentLifePoints = 0f;
        // Writing the life does not rescale the visual by itself; a hit of 0 makes the boss work
        // its scale out again, now from no life.
        boss.TakeDamage(0f);
        Assert.Equal(0.7f, boss.m_VisualToScaleDown.LocalScale.X, 4);
    }

    [Fact]
    public void TheBossDiesOnceStopsTheRunnerPaysItsCoinsAndIsBackInItsPoolWholeThreeSecondsLater()
    {
        var boss = m_Scene.Spawn<BossBlock>(BlockType.Boss, 1);
        var deaths = 0;
        void OnDie() => deaths++;
        // The event belongs to the type, not to this boss, so the handler has to come off in the
        // finally block even when an assertion fails.
        BossBlock.OnBossDie += OnDie;
        var coinsBefore = DataManager.Instance.Coins;
        try
        {
            boss.ComputeDamage(800f);
            // The first hit already took the whole 800 life. This one lands on a dead boss and
            // must not raise the event or pay a second time.
            boss.ComputeDamage(100f);

            Assert.Equal(1, deaths);
            Assert.True(m_Scene.Player.m_CanMove);
            Assert.False(boss.m_BlockCollider.Enabled);
            m_Scene.StepSeconds(0.5f);
            Assert.Equal(coinsBefore + 20 * 10, DataManager.Instance.Coins);
            Assert.True(boss.GameObject.ActiveSelf);
            // 0.5 + 2.6 seconds is just past the three second return. The boss must go back with
            // its collider on and its scales at one, since the next spawner takes this same
            // object.
            m_Scene.StepSeconds(2.6f);
            Assert.False(boss.GameObject.ActiveSelf);
            Assert.True(boss.m_BlockCollider.Enabled);
            Assert.Equal(Vector3.One, boss.m_VisualToScaleDown.LocalScale);
            Assert.Equal(Vector3.One, boss.m_Visual.LocalScale);
            Assert.Equal(0, m_Scene.Pools.m_BossCubePool.BusyCount);
        }
        finally
        {
            BossBlock.OnBossDie -= OnDie;
        }
    }

    [Fact]
    public void ABossClearedFromTheTrackWhileDeadComesBackWholeWhenTakenAgain()
    {
        var boss = m_Scene.Spawn<BossBlock>(BlockType.Boss, 1);
        boss.ComputeDamage(10000f);
        m_Scene.StepSeconds(0.5f);
        Assert.Equal("Death", boss.m_Animator.CurrentState.Name);
        // Clears the pool while the death is still playing, so the boss leaves before its own
        // delayed return could restore it.
        m_Scene.Pools.ClearAllPool();

        // As a spawner takes it: active again, then initialised for its level.
        boss.GameObject.SetActive(true);
        boss.InitializeValueDependingOnLevel();
        m_Scene.Step();

        Assert.True(boss.m_BlockCollider.Enabled);
        Assert.NotEqual("Death", boss.m_Animator.CurrentState.Name);
        // A trigger left set would be consumed by a later transition and restart the animation of
        // a living boss, so the reset must leave none behind.
        Assert.False(boss.m_Animator.IsTriggerSet("Reset"));
        Assert.Equal(Vector3.One, boss.m_VisualToScaleDown.LocalScale);
        Assert.Equal(Vector3.One, boss.m_Visual.LocalScale);
        Assert.Equal(Quaternion.Identity, boss.m_Visual.Rotation);
    }

    /// <summary>Counts boss deaths; never unsubscribes, as a listener of a closed scene would not.</summary>
    private sealed class DeathProbe : Behaviour
    {
        public int Deaths;

        /// <summary>
        /// Subscribes an instance method, so the delegate's target is this behaviour and the event
        /// can be traced back to its object. A lambda over captured locals would have a closure as
        /// its target instead.
        /// </summary>
        public void Listen() => BossBlock.OnBossDie += Count;

        private void Count() => Deaths++;
    }

    [Fact]
    public void ABossDeathSkipsListenersWhoseObjectIsGone()
    {
        var gone = new GameObject("Gone", typeof(DeathProbe)).GetComponent<DeathProbe>();
        gone.Listen();
        // Destroying the object does not remove the delegate: the static event still holds it when
        // the boss dies below.
        EngineObject.DestroyImmediate(gone.GameObject);
        var live = new GameObject("Live", typeof(DeathProbe)).GetComponent<DeathProbe>();
        live.Listen();
        var boss = m_Scene.Spawn<BossBlock>(BlockType.Boss, 1);

        boss.TakeDamage(10000f);

        Assert.Equal(0, gone.Deaths);
        Assert.Equal(1, live.Deaths);
        // The live probe stays subscribed as well; with its object gone, later boss deaths pass it
        // over.
        EngineObject.DestroyImmediate(live.GameObject);
    }

    [Fact]
    public void ACoinBlockPaysCoinsForProjectileDamageOnlyAndDropsTheFractionLeftAtAPayout()
    {
        var shot = m_Scene.Spawn<CurrencyBlock>(BlockType.Currency, 5, new Vector3(-3f, 0f, 0f));
        var splashed = m_Scene.Spawn<CurrencyBlock>(BlockType.Currency, 5, new Vector3(3f, 0f, 0f));

        // Level 5: 16 coins, half paid over 2000 life points; 60 % of the life owes 4.8 coins.
        shot.ComputeDamage(1200f);
        Assert.Equal(4, m_Scene.Coins.BusyCount);
        // Of the 4.8 coins owed, 4 are dropped and the remaining 0.8 is cleared, not carried to
        // the next hit.
        Assert.Equal(0f, shot.m_AmountCount);
        splashed.TakeDamage(1200f);
        Assert.Equal(4, m_Scene.Coins.BusyCount);

        // These 800 points finish the block. At the hit rate they would owe 3.2 coins, yet the
        // count rises by exactly 8, the half kept for the break.
        shot.ComputeDamage(800f);
        Assert.Equal(4 + 8, m_Scene.Coins.BusyCount);
    }

    [Fact]
    public void ACoinBlockWhoseTableRowHasNoLifePaysNothingWhileShot()
    {
        var block = m_Scene.Spawn<CurrencyBlock>(BlockType.Currency, 5);
        var info = new BlockInfo();
        info.BaseBlockHP = [0f, 0f, 0f, 0f, 0f];
        info.CurrencyDrop = [16, 16, 16, 16, 16];
        // Spawn has already initialised the block from its usual table, so the row without life
        // takes effect only through the second initialisation below. A rate of coins per life
        // point would divide by zero here, and must come out as 0, not infinity.
        block.m_Info = info;

        block.InitializeValueDependingOnLevel();

        Assert.Equal(0f, block.m_AmountToSpawnOnHit);
    }

    [Fact]
    public void AnInvincibleBlockNeverBreaksNorChangesItsLookYetHurtsOnContact()
    {
        var wall = m_Scene.Spawn<InvincibleBlock>(BlockType.Invincible2x2, 3);
        // Kept before the hits and compared by reference afterwards, so even an equal copy of the
        // material would count as a change.
        var look = wall.m_VisualRenderer.SharedMaterial;

        wall.ComputeDamage(1_000_000f);
        wall.TakeDamage(1_000_000f);
        // Long enough for a delayed return to show: an ordinary broken block leaves after a tenth
        // of a second.
        m_Scene.StepSeconds(0.5f);

        Assert.Equal(1000f, wall.CurrentLifePoints);
        Assert.False(wall.m_Destroyed);
        Assert.True(wall.GameObject.ActiveSelf);
        Assert.Same(look, wall.m_VisualRenderer.SharedMaterial);
        Assert.Equal(60f, wall.Damage);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(5.01f, false)]
    public void AShootingBlockFiresOnceTheRunnerIsWithinItsRangeIgnoringItsHeight(float distance, bool fires)
    {
        // The block floats 3 units up. Were height counted, a distance of 5 would measure about
        // 5.83 and the first case would fall out of range.
        var shooter = m_Scene.Spawn<LinearShotBlock>(BlockType.Shooter, 1, new Vector3(0f, 3f, distance));
        shooter.m_DetectionRadius = 5f;
        m_Scene.SetState(State.INGAME);

        m_Scene.StepSeconds(1.5f);

        Assert.Equal(fires, shooter.m_Counter < shooter.m_CoolDown);
        // Depending on the moment, a shot shows as a pending Spawn call or as the animator's Shot
        // state, so either is accepted.
        Assert.Equal(fires, shooter.IsInvoking(nameof(LinearShotBlock.Spawn)) || shooter.m_Animator.CurrentState.Name == "Shot");
    }

    [Fact]
    public void AColumnPassesHitsToItsBottomBlockAndSinksTheRestWhenItBreaks()
    {
        var blocks = Enumerable.Range(0, 3).Select(i => m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(0f, i, 10f))).ToList();
        var columnObject = new GameObject("Column", typeof(BoxCollider));
        // The object stays inactive until CubeList is filled, because the column sizes its
        // collider from the list once it wakes.
        columnObject.SetActive(false);
        var column = columnObject.AddComponent<CubeColumn>();
        column.CubeList = blocks.Cast<BaseBlockBehaviour>().ToList();
        columnObject.SetActive(true);
        m_Scene.Step();
        Assert.Equal(3f, column.m_Collider.Size.Y);

        column.ComputeDamage(60f);
        Assert.Equal(40f, blocks[0].CurrentLifePoints);
        Assert.Equal(100f, blocks[1].CurrentLifePoints);

        // The bottom block has 40 left, so this hit breaks it. The blocks at heights 1 and 2 then
        // sink by one, and the collider shrinks to 2 with its centre at half that height.
        column.ComputeDamage(60f);
        m_Scene.StepSeconds(0.3f);
        Assert.Equal(2, column.CubeList.Count);
        Assert.Equal(0f, blocks[1].Transform.Position.Y, 3);
        Assert.Equal(1f, blocks[2].Transform.Position.Y, 3);
        Assert.Equal(2f, column.m_Collider.Size.Y);
        Assert.Equal(new Vector3(0f, 1f, 0f), column.m_Collider.Center);
    }
}
