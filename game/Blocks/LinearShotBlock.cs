using System.Numerics;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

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

    protected override void OnFirstFrame() => Initialize();

    protected override void OnEnable() => Invoke(nameof(Initialize), 0.1f);

    public void Initialize()
    {
        m_Visual.KillTweens();
        base.OnFirstFrame();
        m_Visual.LocalScale = new Vector3(2f);
    }

    protected override void UpdateRendererDependingOnLevel()
    {
        var library = Library.Instance;
        var body = library.GetLevelToBlockMaterial(m_Level);
        if (m_MouthRenderer != null)
            m_MouthRenderer.SharedMaterial = body;
        m_VisualRenderer.SharedMaterial = body;
        m_VisualOutline.SharedMaterial = library.GetLevelToBlockOutlineMaterial(m_Level);
    }

    protected override void SpawnProjectile()
    {
        if (m_Animator != null)
            m_Animator.SetTrigger("Shot");
        Invoke(nameof(Spawn), m_WaitingTimeBeforeShot);
    }

    /// <summary>Fires at a random live unit, leading it by half the squad's travel during the flight.</summary>
    public void Spawn()
    {
        if (GameManager.Instance is not { CurrentState: State.INGAME })
            return;
        var target = UnitManager.Instance?.GetRandomUnit();
        if (target == null)
            return;
        if (m_LookAtConstraint != null)
            m_LookAtConstraint.SetSource(0, new ConstraintSource { sourceTransform = target.Transform, weight = 1f });
        var position = Transform.Position;
        var targetPosition = target.Transform.Position;
        if (position.Z < targetPosition.Z - m_MaxOvershootingDistance)
            return;
        var flightTime = Vector3.Distance(position, targetPosition) / m_ProjectileSpeed;
        var muzzle = m_PlaceToSpawn.Position;
        var rotation = Quaternion.LookRotation(position - (targetPosition + Vector3.UnitY), Vector3.UnitY);
        var projectile = Instantiate(m_ProjectileTemplate, muzzle, rotation, LevelManager.Instance?.LevelRoot)
            .GetComponent<BaseBulletEnemyBehaviour>();
        projectile.Speed = m_ProjectileSpeed;
        projectile.Damage = m_Damage;
        var runnerSpeed = PlayerBehaviour.Instance.Forward.CurrentForwardSpeed;
        projectile.Direction = Vector3.Normalize(targetPosition + Vector3.UnitZ * (flightTime * 0.5f * runnerSpeed) - muzzle);
    }
}
