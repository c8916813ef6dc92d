using System.Numerics;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Units;

public class UnitDamageTests
{
    /// <summary>A block that only counts the damage it takes.</summary>
    public class CountingBlock : BaseBlockBehaviour
    {
        public float Taken;

        protected override void OnFirstFrame()
        {
        }

        protected override void UpdateRendererDependingOnLevel()
        {
        }

        public override void TakeDamage(float damage) => Taken += damage;
    }

    private static CountingBlock Block(Vector3 position, string tag = "Block")
    {
        var block = new GameObject("Block", typeof(SphereCollider)) { Tag = tag };
        block.GetComponent<SphereCollider>().IsTrigger = true;
        block.Transform.Position = position;
        var counting = block.AddComponent<CountingBlock>();
        counting.Damage = 30f;
        return counting;
    }

    [Fact]
    public void TouchingBlocksTradeContactDamageOnceWithinTheWindow()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 2, 2, 2f);
        var centre = unit.Transform.Position + new Vector3(0f, 0.5f, 0f);
        var first = Block(centre);
        var second = Block(centre);
        var untagged = Block(centre, "Untagged");
        w.Step(2);
        Assert.Equal(25f, first.Taken);
        Assert.Equal(25f, second.Taken);
        Assert.Equal(0f, untagged.Taken);
        Assert.Equal(110f - 30f, unit.CurrentLife);
    }

    [Fact]
    public void HitsWithinTheInvincibilityWindowAreIgnored()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        var hits = 0;
        unit.OnTakeDamage += () => hits++;
        unit.TakeDamage(30f);
        unit.TakeDamage(30f);
        w.StepSeconds(0.2f);
        unit.TakeDamage(30f);
        Assert.Equal(70f, unit.CurrentLife, 3);
        w.StepSeconds(0.2f);
        unit.TakeDamage(30f);
        Assert.Equal(40f, unit.CurrentLife, 3);
        Assert.Equal(2, hits);
    }

    [Fact]
    public void ANonPositiveHitDoesNothing()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        unit.CurrentLife = 50f;
        unit.TakeDamage(-40f);
        Assert.Equal(50f, unit.CurrentLife);
        Assert.False(unit.m_Invincible);
    }

    [Fact]
    public void AFatalHitEmptiesLifeReportsItAndRemovesTheUnitFromTheRun()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        var other = w.Place(CharacterType.Medic, 1, 0);
        w.Characters.SetCharacters(new List<BaseCharacter> { unit, other });
        var lifeAtEvent = -1f;
        unit.OnTakeDamage += () => lifeAtEvent = unit.CurrentLife;
        unit.TakeDamage(500f);
        Assert.Equal(0f, lifeAtEvent);
        Assert.Equal(new[] { other }, w.Characters.Characters);
        w.Step();
        Assert.True(unit == null);
        Assert.Null(w.At(0, 0));
        Assert.Equal(new[] { other }, w.Units.CurrentUnit);
    }

    [Fact]
    public void HealingStopsAtFullLifeAndANearlyFullUnitRaisesNothing()
    {
        using var w = new SquadWorld();
        var unit = w.Place(CharacterType.Shooter, 0, 0);
        var heals = 0;
        unit.OnHeal += () => heals++;
        unit.CurrentLife = 99.95f;
        unit.Heal(10f);
        Assert.Equal(0, heals);
        unit.CurrentLife = 60f;
        unit.Heal(70f);
        Assert.Equal(100f, unit.CurrentLife);
        Assert.Equal(1, heals);
    }
}
