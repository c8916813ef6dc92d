namespace tamsori.KLX;

/// <summary>Something a unit projectile can hurt.</summary>
public interface IDamageable
{
    void ComputeDamage(float damage);
}
