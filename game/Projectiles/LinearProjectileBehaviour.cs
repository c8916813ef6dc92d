using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Flies straight along world forward and returns to the linear pool.</summary>
public class LinearProjectileBehaviour : BaseBulletUnitBehaviour
{
    private const float FADE_TIME = 0.1f;

    protected override void UpdatePosition()
    {
        Transform.Position += Vector3.UnitZ * (Time.DeltaTime * m_Speed);
        if (m_CurrentLifetime > m_LifeTime && m_Outline.ActiveSelf)
        {
            m_Outline.SetActive(false);
            FadeBody(FADE_TIME);
            Invoke(nameof(DestroyEffect), FADE_TIME);
        }
        FadeEffect();
    }

    public override void DestroyEffect() => ReturnTo(BulletManager.Instance.LinearBulletPool);

    protected override void OnCubeHit(IDamageable damageable)
    {
        damageable.ComputeDamage(m_Damage);
        DestroyEffect();
    }
}
