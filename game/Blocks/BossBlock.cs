using System.Collections;
using Engine;

namespace tamsori.KLX;

/// <summary>The boss that ends every tenth level: shrinks as it loses life and pays its coins to the crowd.</summary>
public class BossBlock : DefaultBlock
{
    public const int BIG_BOSS_LEVEL = 2;

    /// <summary>Raised when a boss breaks.</summary>
    public static event Action OnBossDie;

    public Transform m_Visual;
    public float m_ScaleDownFactor = 0.7f;
    public Transform m_VisualToScaleDown;
    public Renderer m_HornRenderer;
    public Renderer[] m_ArmRenderer = Array.Empty<Renderer>();
    public Animator m_Animator;
    public Collider m_BlockCollider;
    public Rigidbody m_Rigidbody;

    public void DropCurrencyOnDeath()
    {
    }

    public void EnablePhysic(bool enable)
    {
    }

    public void ResetVisualTransform()
    {
    }

    protected override IEnumerator ReturnPoolCube()
    {
        yield break;
    }

    internal static void RaiseBossDie() => OnBossDie?.Invoke();
}
