using Engine;

namespace tamsori.KLX;

/// <summary>Flies along its own forward axis (the triple shooter's fan) and returns to the multi pool.</summary>
public class LocalForwardProjectileBehaviour : BaseBulletUnitBehaviour
{
    protected override void UpdatePosition()
    {
        Transform.Position += Transform.Forward * (Time.DeltaTime * m_Speed);
        FadeEffect();
    }

    public override void DestroyEffect() => ReturnTo(BulletManager.Instance.MultiBulletPool);

    protected override void OnCubeHit(IDamageable damageable)
    {
        damageable.ComputeDamage(m_Damage);
        DestroyEffect();
    }
}
