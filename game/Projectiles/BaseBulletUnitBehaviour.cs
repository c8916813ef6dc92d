using System.Numerics;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>A projectile fired by a unit: hurts the first block it touches and goes back to its pool.</summary>
public abstract class BaseBulletUnitBehaviour : BaseBulletBehaviour
{
    public GameObject m_Outline;
    public MeshRenderer m_BulletRenderer;
    public float m_FadeDuration = 0.1f;
    public float m_LocalScale = 1;

    [NonSerialized] private Material m_BodyMaterial;

    protected override void OnEnable() => OnEnabled();

    /// <summary>
    /// Each take from the pool: full size, opaque, outlined. A fade or delayed end left from the previous flight is
    /// dropped, so it cannot cut the new one short.
    /// </summary>
    protected virtual void OnEnabled()
    {
        CancelInvoke(nameof(DestroyEffect));
        m_BulletRenderer.Transform.LocalScale = Vector3.One * m_LocalScale;
        var material = BodyMaterial;
        material.KillTweens();
        material.Color = material.Color with { A = 1f };
        m_Outline.SetActive(true);
    }

    /// <summary>Past its life time: drops the outline, fades out enlarged and ends.</summary>
    protected virtual void FadeEffect()
    {
        if (m_CurrentLifetime <= m_LifeTime || !m_Outline.ActiveSelf)
            return;
        m_Outline.SetActive(false);
        FadeBody(m_FadeDuration);
        m_BulletRenderer.Transform.LocalScale = Vector3.One * (1.1f * m_LocalScale);
        Invoke(nameof(DestroyEffect), m_FadeDuration);
    }

    protected void FadeBody(float duration)
    {
        var material = BodyMaterial;
        material.TweenColor(material.Color with { A = 0f }, Shader.ColorId, duration);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Block"))
            return;
        var damageable = other.GetComponent<IDamageable>();
        if (damageable != null)
            OnCubeHit(damageable);
    }

    protected abstract void OnCubeHit(IDamageable damageable);

    /// <summary>Returns the projectile to the pool unless it is already back (a late delayed end).</summary>
    protected void ReturnTo(Brelvik.Pooling.ObjectPool pool)
    {
        if (GameObject.ActiveSelf)
            pool.PoolReturn(GameObject);
    }

    private Material BodyMaterial => m_BodyMaterial ??= m_BulletRenderer.Material;
}
