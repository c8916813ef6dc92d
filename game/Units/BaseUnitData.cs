/*
 * Holds the figures from which units derive their stats: BaseCharacter.ComputeStats combines each
 * base value with its increment and the level, so level 1 yields the plain base.
 */
using Engine;

namespace tamsori.KLX;

/// <summary>Base stats of a unit template and how they grow per level.</summary>
public abstract class BaseUnitData : DataAsset
{
    public Sprite Sprite;
    public new string Name;
    public string Description;
    public float BaseHP = 100f;
    public float BaseDamage = 20f;
    public float BaseCollisionDamage = 20f;
    public float BaseCooldown = 0.5f;
    public float BasePowerCooldown = 0.5f;
    public float HPIncrement = 10f;
    public float DamageIncrement = 10f;
    /// <summary>
    /// Multiplied by 2^(level - 1) - 1, so the defaults give 20, 25, 35 and 55 for levels 1 to 4.
    /// </summary>
    public float CollisionDamageIncrement = 5f;
    public float CooldownDecrement = 0.1f;
    public float PowerCooldownDecrement = 0.1f;

    public abstract void Power();
}
