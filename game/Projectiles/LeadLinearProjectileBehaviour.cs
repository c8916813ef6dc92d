using Engine;

namespace tamsori.KLX;

/// <summary>The lead's straight projectile: its hit also damages every block around.</summary>
public class LeadLinearProjectileBehaviour : LinearProjectileBehaviour
{
    public float m_ExplosionRadius = 1;
    public GameObject m_ExplosionFX;
}
