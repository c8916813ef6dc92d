using System.Numerics;
using Brelvik.Pooling;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Blocks;
using tamsori.KLX;

namespace Game.Tests.Projectiles;

/// <summary>Unit projectiles fly while a run is played, hurt blocks and go back to their pools.</summary>
public class ProjectileFlightTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public ProjectileFlightTests() => m_Scene.SetState(State.INGAME);

    public void Dispose() => m_Scene.Dispose();

    private T Fire<T>(ObjectPool pool, float damage, Vector3 position) where T : BaseBulletBehaviour
    {
        var bullet = pool.PoolTake().GetComponent<T>();
        bullet.Transform.Position = position;
        bullet.Initialize(damage);
        return bullet;
    }

    [Fact]
    public void ProjectilesStandStillAndDoNotAgeOutsideARun()
    {
        var bullet = Fire<LinearProjectileBehaviour>(m_Scene.Bullets.LinearBulletPool, 10f, Vector3.Zero);
        m_Scene.StepSeconds(0.5f);
        var position = bullet.Transform.Position;
        var age = bullet.m_CurrentLifetime;

        m_Scene.SetState(State.WIN);
        m_Scene.SetState(State.INGAME);
        var resumed = Fire<LinearProjectileBehaviour>(m_Scene.Bullets.LinearBulletPool, 10f, Vector3.Zero);
        m_Scene.SetState(State.SETTINGS);
        m_Scene.StepSeconds(1f);

        Assert.Equal(15f, position.Z, 0);
        Assert.Equal(0.5f, age, 1);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, resumed.Transform.Position);
        Assert.Equal(0f, resumed.m_CurrentLifetime);
        m_Scene.SetState(State.INGAME);
        m_Scene.Step();
        Assert.True(resumed.Transform.Position.Z > 0f);
    }

    [Fact]
    public void AStraightProjectilePastItsLifeTimeDropsItsOutlineFadesAndGoesBackToItsPool()
    {
        var bullet = Fire<LinearProjectileBehaviour>(m_Scene.Bullets.LinearBulletPool, 10f, new Vector3(0f, 0.5f, -100f));

        m_Scene.StepSeconds(bullet.m_LifeTime + 0.02f);
        Assert.False(bullet.m_Outline.ActiveSelf);
        Assert.True(bullet.GameObject.ActiveSelf);
        m_Scene.StepSeconds(0.12f);

        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(0, m_Scene.Bullets.LinearBulletPool.BusyCount);
    }

    [Fact]
    public void AFannedProjectileGrowsWhileItFades()
    {
        var bullet = Fire<LocalForwardProjectileBehaviour>(m_Scene.Bullets.MultiBulletPool, 10f, new Vector3(0f, 0.5f, -100f));
        bullet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        m_Scene.StepSeconds(bullet.m_LifeTime + 0.02f);

        Assert.True(bullet.Transform.Position.X > 20f);
        Assert.Equal(1.1f * bullet.m_LocalScale, bullet.m_BulletRenderer.Transform.LocalScale.X, 4);
        m_Scene.StepSeconds(bullet.m_FadeDuration + 0.05f);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void AProjectileHurtsTheFirstBlockItTouchesAndGoesBack()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(0f, 0f, 5f));
        var bullet = Fire<LinearProjectileBehaviour>(m_Scene.Bullets.LinearBulletPool, 30f, new Vector3(0f, 0.5f, 0f));

        m_Scene.StepSeconds(0.5f);

        Assert.Equal(70f, block.CurrentLifePoints);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALeadHitAlsoHurtsEveryBlockInItsRadiusTheHitBlockTwice()
    {
        var hit = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 2, new Vector3(0f, 0f, 5f));
        var near = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 2, new Vector3(1f, 0f, 5f));
        var far = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 2, new Vector3(3f, 0f, 5f));
        var bullet = Fire<LeadLinearProjectileBehaviour>(m_Scene.Bullets.LeadBulletPool, 20f, new Vector3(0f, 0.5f, 0f));

        m_Scene.StepSeconds(0.5f);

        Assert.Equal(160f, hit.CurrentLifePoints);
        Assert.Equal(180f, near.CurrentLifePoints);
        Assert.Equal(200f, far.CurrentLifePoints);
        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABombThatTouchesNothingExplodesOnTheGroundAheadAtTheEndOfItsArc()
    {
        var block = m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(1.2f, 0f, 25f));
        var bomb = Fire<BombProjectile>(m_Scene.Bullets.BombBulletPool, 40f, new Vector3(0f, 40f, 0f));

        m_Scene.StepSeconds(0.95f);
        Assert.True(bomb.GameObject.ActiveSelf);
        m_Scene.StepSeconds(0.1f);

        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, 0f, 25f), bomb.Transform.Position);
        Assert.Equal(60f, block.CurrentLifePoints);
    }

    [Fact]
    public void APiercingProjectileHurtsThreeBlocksAndStartsItsNextFlightWithItsFullCount()
    {
        var pool = m_Scene.Bullets.LinearBulletPool;
        var template = pool.m_PooledObject;
        pool.SetPoolData(Piercing(template), 1);
        var blocks = Enumerable.Range(1, 4).Select(i => m_Scene.Spawn<DefaultBlock>(BlockType.Default, 1, new Vector3(0f, 0f, 4f * i))).ToList();
        var bullet = Fire<PiercingBulletBehaviour>(pool, 10f, new Vector3(0f, 0.5f, 0f));

        m_Scene.StepSeconds(1f);

        Assert.Equal(new[] { 90f, 90f, 90f, 100f }, blocks.Select(b => b.CurrentLifePoints));
        Assert.False(bullet.GameObject.ActiveSelf);
        Fire<PiercingBulletBehaviour>(pool, 10f, new Vector3(0f, 0.5f, 0f));
        Assert.Equal(3, bullet.m_PiercingCount);
    }

    [Fact]
    public void TheEndOfARunReturnsEveryUnitProjectileInFlight()
    {
        Fire<LinearProjectileBehaviour>(m_Scene.Bullets.LinearBulletPool, 10f, Vector3.Zero);
        Fire<BombProjectile>(m_Scene.Bullets.BombBulletPool, 10f, Vector3.Zero);

        m_Scene.SetState(State.END_LEVEL_MINIGAME_PREVIEW);

        Assert.All(m_Scene.Bullets.m_ObjectPools, pool => Assert.Equal(0, pool.BusyCount));
    }

    private static GameObject Piercing(GameObject linear) => Templates.Build(() =>
    {
        var copy = EngineObject.Instantiate(linear);
        var straight = copy.GetComponent<LinearProjectileBehaviour>();
        var piercing = copy.AddComponent<PiercingBulletBehaviour>();
        piercing.m_Outline = straight.m_Outline;
        piercing.m_BulletRenderer = straight.m_BulletRenderer;
        piercing.m_LocalScale = straight.m_LocalScale;
        piercing.m_Speed = straight.m_Speed;
        piercing.m_LifeTime = straight.m_LifeTime;
        EngineObject.DestroyImmediate(straight);
        return copy;
    });
}
