using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>A projectile: ages and moves only while a run is being played.</summary>
public abstract class BaseBulletBehaviour : Behaviour
{
    public float m_LifeTime = 5;
    public float m_Damage = 5;
    public float m_Speed = 15;
    public float m_CurrentLifetime;

    public float Speed
    {
        get => m_Speed;
        set => m_Speed = value;
    }

    public float Damage
    {
        get => m_Damage;
        set => m_Damage = value;
    }

    public virtual void Initialize(float damage)
    {
        m_CurrentLifetime = 0;
        m_Damage = damage;
    }

    protected abstract void UpdatePosition();

    public abstract void DestroyEffect();

    public void UpdateLifeTime() => m_CurrentLifetime += Time.DeltaTime;

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { CurrentState: State.INGAME })
            return;
        UpdateLifeTime();
        UpdatePosition();
    }
}
