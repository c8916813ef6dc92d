using System.Numerics;
using Brelvik.Pooling;
using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Units;

public class UnitKindTests
{
    /// <summary>A bullet manager whose five pools hold plain linear projectiles.</summary>
    private static BulletManager Bullets()
    {
        var bullet = Templates.Build(() => new GameObject("Bullet", typeof(LinearProjectileBehaviour)));
        var root = new GameObject("Bullets");
        root.SetActive(false);
        var manager = root.AddComponent<BulletManager>();
        ObjectPool Pool(string name)
        {
            var pool = new GameObject(name).AddComponent<ObjectPool>();
            pool.Transform.SetParent(root.Transform, false);
            pool.m_PooledObject = bullet;
            pool.m_InitialCount = 4;
            return pool;
        }
        manager.LinearBulletPool = Pool("Linear");
        manager.MultiBulletPool = Pool("Multi");
        manager.BombBulletPool = Pool("Bomb");
        manager.MedicBullet = Pool("Medic");
        manager.LeadBulletPool = Pool("Lead");
        root.SetActive(true);
        return manager;
    }

    private static List<float> Fired(ObjectPool pool) =>
        pool.GetComponentsInChildren<BaseBulletBehaviour>().Select(b => b.Damage).ToList();

    [Theory]
    [InlineData(CharacterType.Shooter, 3f, 50f)]
    [InlineData(CharacterType.Shooter, 5f, 170f)]
    [InlineData(CharacterType.Bomber, 3f, 40f)]
    [InlineData(CharacterType.Lead, 4f, 50f)]
    [InlineData(CharacterType.Medic, 2f, 30f)]
    public void EachKindFiresFromItsPoolWithItsDamage(CharacterType type, float level, float damage)
    {
        using var w = new SquadWorld();
        var bullets = Bullets();
        var unit = (ShootCharacter)w.Place(type, 0, 0, level);
        unit.Shoot();
        var pool = type switch
        {
            CharacterType.Bomber => bullets.BombBulletPool,
            CharacterType.Lead => bullets.LeadBulletPool,
            CharacterType.Medic => bullets.MedicBullet,
            _ => bullets.LinearBulletPool,
        };
        Assert.Equal(new[] { damage }, Fired(pool));
        Assert.Equal(unit.m_BulletSpawnTransform.Position, pool.GetComponentInChildren<BaseBulletBehaviour>().Transform.Position);
    }

    [Fact]
    public void TheTripleShooterFiresOnePerSpawnPointAlongItAndNothingWithoutOne()
    {
        using var w = new SquadWorld();
        var bullets = Bullets();
        var triple = (TripleShootCharacter)w.Place(CharacterType.TripleShoot, 0, 0, 2f);
        triple.Shoot();
        Assert.Empty(Fired(bullets.MultiBulletPool));
        var spawn = new GameObject("Spawn").Transform;
        spawn.Rotation = Quaternion.Euler(0f, 10f, 0f);
        triple.m_MultiBulletSpawnTransform = new[] { spawn, spawn };
        triple.Shoot();
        Assert.Equal(new[] { 30f, 30f }, Fired(bullets.MultiBulletPool));
        Assert.All(bullets.MultiBulletPool.GetComponentsInChildren<BaseBulletBehaviour>(), b => Assert.Equal(spawn.Rotation, b.Transform.Rotation));
    }

    [Fact]
    public void TheEffectTimerRunsOnlyInARunWhileTheUnitMayShoot()
    {
        using var w = new SquadWorld();
        var bullets = Bullets();
        var unit = (ShootCharacter)w.Place(CharacterType.Shooter, 0, 0);
        w.Step(60);
        Assert.Empty(Fired(bullets.LinearBulletPool));
        w.Game.Enter(State.INGAME);
        w.Step();
        Assert.Single(Fired(bullets.LinearBulletPool));
        w.StepSeconds(0.25f);
        unit.CanShoot = false;
        var left = unit.m_CurrentTriggerCooldown;
        w.Step(60);
        Assert.Equal(left, unit.m_CurrentTriggerCooldown);
        unit.CanShoot = true;
        w.StepSeconds(0.5f);
        Assert.Equal(2, Fired(bullets.LinearBulletPool).Count);
    }

    [Theory]
    [InlineData(new float[0], 1f)]
    [InlineData(new[] { 4f }, 4f)]
    [InlineData(new[] { 1f, 2f }, 1.5f)]
    [InlineData(new[] { 3f, 4f }, 3.5f)]
    public void TheLeadTakesTheMeanLevelOfTheRestOfTheSquad(float[] others, float expected)
    {
        using var w = new SquadWorld();
        var lead = w.Place(CharacterType.Lead, 0, 0);
        var squad = new List<BaseCharacter> { lead };
        squad.AddRange(others.Select((level, i) => w.Place(CharacterType.Shooter, i + 1, 0, level)));
        w.Characters.SetCharacters(squad);
        Assert.Equal(expected, lead.CharacterLevel, 3);
    }

    [Fact]
    public void ASecondLeadDoesNotPullTheLeadLevelBelowTheSquads()
    {
        using var w = new SquadWorld();
        var lead = w.Place(CharacterType.Lead, 0, 0);
        var second = w.Place(CharacterType.Lead, 1, 0);
        var shooter = w.Place(CharacterType.Shooter, 2, 0, 2f);
        w.Characters.SetCharacters(new List<BaseCharacter> { lead, second, shooter });
        Assert.Equal(2f, lead.CharacterLevel);
        Assert.Equal(2f, second.CharacterLevel);
    }

    [Fact]
    public void TheMedicHealsItsLiveGridNeighboursInsideTheBoard()
    {
        using var w = new SquadWorld(columns: 3, rows: 3);
        var medic = (MedicUnit)w.Place(CharacterType.Medic, 1, 2, 2f);
        var left = w.Place(CharacterType.Shooter, 0, 2);
        var below = w.Place(CharacterType.Shooter, 1, 1);
        var dead = w.Place(CharacterType.Shooter, 2, 2);
        left.CurrentLife = below.CurrentLife = 50f;
        dead.TakeDamage(1000f);
        w.Step();
        medic.TriggerHeal();
        Assert.Equal(70f, left.CurrentLife);
        Assert.Equal(70f, below.CurrentLife);
    }

    [Fact]
    public void TheMedicsPowerTimerHealsOneFullPeriodIntoTheRunEvenWhenItMayNotShoot()
    {
        using var w = new SquadWorld();
        var medic = w.Place(CharacterType.Medic, 1, 1);
        var neighbour = w.Place(CharacterType.Shooter, 1, 2);
        neighbour.CurrentLife = 50f;
        medic.CanShoot = false;
        w.Game.Enter(State.INGAME);
        w.StepSeconds(0.45f);
        Assert.Equal(50f, neighbour.CurrentLife);
        w.StepSeconds(0.1f);
        Assert.Equal(60f, neighbour.CurrentLife);
    }
}
