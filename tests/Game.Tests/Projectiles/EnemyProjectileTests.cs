using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Game.Tests.Blocks;
using tamsori.KLX;

namespace Game.Tests.Projectiles;

/// <summary>Shooting blocks aim at a unit ahead of the squad; their projectiles hurt the unit they reach or end at the ground.</summary>
public class EnemyProjectileTests : IDisposable
{
    private readonly BlockScene m_Scene = BlockScene.Create();

    public EnemyProjectileTests()
    {
        new GameObject(nameof(UnitManager), typeof(UnitManager));
        m_Scene.SetState(State.INGAME);
    }

    public void Dispose() => m_Scene.Dispose();

    private ShieldCharacter Unit(Vector3 position)
    {
        var unit = new GameObject("Unit", typeof(CapsuleCollider)) { Tag = "Player", Layer = 10 };
        unit.SetActive(false);
        unit.Transform.Position = position;
        unit.GetComponent<CapsuleCollider>().IsTrigger = true;
        var character = unit.AddComponent<ShieldCharacter>();
        character.m_UnitData = new ShieldUnitData();
        unit.SetActive(true);
        m_Scene.Step();
        return character;
    }

    private List<LinearBulletEnemyBehaviour> Projectiles()
    {
        var found = new List<LinearBulletEnemyBehaviour>();
        m_Scene.World.World.FindAll(found);
        return found;
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void AShootingBlockSparesATargetMoreThanTwoUnitsPastIt(float pastBlock, bool shot)
    {
        var shooter = m_Scene.Spawn<LinearShotBlock>(BlockType.Shooter, 1, new Vector3(0f, 0f, 10f));
        Unit(new Vector3(0f, 0f, 10f + pastBlock));

        shooter.Spawn();

        Assert.Equal(shot ? 1 : 0, Projectiles().Count);
    }

    [Fact]
    public void AShootingBlockFiresAtAUnitWithItsLevelDamageAndTheProjectileHurtsItOnce()
    {
        var shooter = m_Scene.Spawn<LinearShotBlock>(BlockType.Shooter, 2, new Vector3(0f, 0f, 8f));
        shooter.m_DetectionRadius = 0f;
        var unit = Unit(Vector3.Zero);
        var life = unit.m_CurrentLife;

        shooter.Spawn();
        var projectile = Projectiles().Single();
        Assert.Equal(15f, projectile.Damage);
        Assert.True(projectile.Direction.Z < -0.9f);
        m_Scene.StepSeconds(1.5f);

        Assert.Equal(life - 15f, unit.m_CurrentLife);
        Assert.Empty(Projectiles());
    }

    [Fact]
    public void AnEnemyProjectileEndsAtTheGroundAndStandsStillOutsideARun()
    {
        var projectile = EngineObject.Instantiate(m_Scene.Pools.m_ShooterCubePool.m_PooledObject
            .GetComponent<LinearShotBlock>().m_ProjectileTemplate).GetComponent<LinearBulletEnemyBehaviour>();
        projectile.Transform.Position = new Vector3(0f, 1f, 20f);
        projectile.Speed = 10f;
        projectile.Direction = Vector3.Normalize(new Vector3(0f, -1f, -1f));

        m_Scene.SetState(State.LOSE);
        m_Scene.StepSeconds(1f);
        Assert.Equal(new Vector3(0f, 1f, 20f), projectile.Transform.Position);
        m_Scene.SetState(State.INGAME);
        m_Scene.StepSeconds(0.3f);

        Assert.True(projectile.IsDestroyed);
    }
}
