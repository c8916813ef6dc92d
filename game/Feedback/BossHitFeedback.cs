using Engine;

namespace tamsori.KLX;

/// <summary>The boss's flash: no shake; on the big boss level it ends in the big boss colours.</summary>
public class BossHitFeedback : BlockHitFeedback
{
    public BossHitFeedback()
    {
        m_ShakePositionStrenght = 0.1f;
        m_ShakePositionVibrato = 20;
        m_Duration = 0.2f;
    }

    protected override void VisualShake()
    {
    }

    protected override Material GetBlockMaterial() => null;

    protected override Material GetBlockOutlineMaterial() => null;
}
