using tamsori.KLX;

namespace Game.Tests.Units;

public class UnitDamageTests
{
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
