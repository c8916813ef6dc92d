using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>What a unit's shots take off one block each second, from its data and level, as the unit kinds fire.</summary>
public static class UnitDps
{
    public static float OnOneTarget(BaseCharacter unit)
    {
        var data = unit.m_UnitData;
        var level = unit.CharacterLevel;
        var cooldown = data.BaseCooldown + data.CooldownDecrement * (level - 1f);
        var linear = data.BaseDamage + data.DamageIncrement * (level - 1f);
        var perShot = unit.CharacterType switch
        {
            CharacterType.Shooter => data.BaseDamage + data.DamageIncrement * (MathF.Pow(2f, level - 1f) - 1f),
            // The hit and the blast around it both reach the block.
            CharacterType.Lead or CharacterType.Bomber => 2f * linear,
            // Of the triple shooter's fan one shot goes straight at the block.
            CharacterType.Medic or CharacterType.TripleShoot => linear,
            _ => 0f,
        };
        return cooldown > 0f ? perShot / cooldown : 0f;
    }
}
