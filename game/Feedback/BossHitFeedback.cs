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

    protected override Material GetBlockMaterial() =>
        IsBigBoss ? Library.Instance.GetLevelToBlockOutlineMaterial(BossBlock.BIG_BOSS_LEVEL) : base.GetBlockMaterial();

    protected override Material GetBlockOutlineMaterial() =>
        IsBigBoss ? Library.Instance.GetLevelToBlockMaterial(BossBlock.BIG_BOSS_LEVEL) : base.GetBlockOutlineMaterial();

    private static bool IsBigBoss => LevelManager.Instance is { } levels && levels.IsBigBossLevel;
}
