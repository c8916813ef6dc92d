using System.Numerics;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>Arcs to a point ahead on the ground and explodes there, or earlier on touching a block.</summary>
public class BombProjectile : BaseBulletUnitBehaviour
{
    public float m_ExplosionRadius = 1;
    public GameObject m_ExplosionFX;
    public float m_Distance = 25;
    public float m_ShootParaboleDuration = 1;
    public float m_JumpPower = 1;

    [NonSerialized] private Action m_Explosion;

    /// <summary>Starts the arc from where the bomb stands: place it before calling this.</summary>
    public override void Initialize(float damage)
    {
        base.Initialize(damage);
        Transform.LocalScale = Vector3.One;
        Transform.KillTweens();
        var target = Transform.Position + Vector3.UnitZ * m_Distance;
        target.Y = 0;
        Transform.TweenJump(target, m_JumpPower, 1, m_ShootParaboleDuration).SetEase(Ease.Linear)
            .OnComplete(m_Explosion ??= Explosion);
    }

    /// <summary>The arc is a tween: the bomb's age never ends it.</summary>
    protected override void UpdatePosition()
    {
    }

    public override void DestroyEffect()
    {
        Transform.KillTweens();
        Transform.TweenLocalScale(0f, 0.1f).SetEase(Ease.OutBack);
        ReturnTo(BulletManager.Instance.BombBulletPool);
    }

    protected override void OnCubeHit(IDamageable damageable)
    {
        Transform.KillTweens();
        damageable.ComputeDamage(m_Damage);
        Explosion();
    }

    public void Explosion() => AreaHit.Explode(this, m_ExplosionRadius, m_ExplosionFX);
}
