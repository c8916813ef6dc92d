namespace tamsori.KLX;

/// <summary>A straight projectile that passes through a number of blocks before it leaves play.</summary>
public class PiercingBulletBehaviour : LinearProjectileBehaviour
{
    public int m_PiercingCount = 3;
}
