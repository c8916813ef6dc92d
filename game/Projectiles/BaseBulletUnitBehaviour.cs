using Engine;

namespace tamsori.KLX;

/// <summary>A projectile fired by a unit: hurts the first block it touches and goes back to its pool.</summary>
public abstract class BaseBulletUnitBehaviour : BaseBulletBehaviour
{
    public GameObject m_Outline;
    public MeshRenderer m_BulletRenderer;
    public float m_FadeDuration = 0.1f;
    public float m_LocalScale = 1;

    protected virtual void OnEnabled()
    {
    }

    protected virtual void FadeEffect()
    {
    }

    protected abstract void OnCubeHit(IDamageable damageable);
}
