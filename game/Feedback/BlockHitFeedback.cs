using Engine;

namespace tamsori.KLX;

/// <summary>A block's flash and shake, ending in the colours of the block's level.</summary>
public class BlockHitFeedback : BaseHitFeedback
{
    public Transform m_Visual;
    public ParticleSystem m_HitParticle;
    public Renderer[] m_RendererOutlined = Array.Empty<Renderer>();
    public Renderer[] m_RendererCube = Array.Empty<Renderer>();
    public float m_ShakePositionStrenght = 0.1f;
    public int m_ShakePositionVibrato = 20;
    public BaseBlockBehaviour m_Block;

    public BlockHitFeedback()
    {
        m_Duration = 0.2f;
    }

    public override void Hit()
    {
    }

    protected virtual void VisualShake()
    {
    }

    protected virtual Material GetBlockMaterial() => null;

    protected virtual Material GetBlockOutlineMaterial() => null;
}
