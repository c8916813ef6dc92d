using Engine;

namespace tamsori.KLX;

/// <summary>A shooting block that fires straight projectiles leading a random unit of the squad.</summary>
public class LinearShotBlock : BaseShootingBlock
{
    public Renderer m_MouthRenderer;
    public float m_ProjectileSpeed = 10;
    public float m_WaitingTimeBeforeShot = 0.3f;
    public float m_MaxOvershootingDistance = 2;
    public Animator m_Animator;
    public LookAtConstraint m_LookAtConstraint;
    public Transform m_Visual;

    public void Initialize()
    {
    }

    public void Spawn()
    {
    }

    protected override void UpdateRendererDependingOnLevel()
    {
    }

    protected override void SpawnProjectile()
    {
    }
}
