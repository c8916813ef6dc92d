using Engine;

namespace tamsori.KLX;

/// <summary>A unit with an effect timer: fires its effect every <see cref="m_TriggerCooldown"/> seconds of a run.</summary>
public abstract class BaseCooldownCharacter : BaseCharacter
{
    public float m_TriggerCooldown = 3f;
    public float m_CurrentTriggerCooldown;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_CurrentTriggerCooldown = 0f;
    }

    public override void ComputeStats()
    {
        base.ComputeStats();
        m_TriggerCooldown = m_UnitData.BaseCooldown + m_UnitData.CooldownDecrement * (m_CharacterLevel - 1f);
        m_CurrentTriggerCooldown = 0f;
    }

    protected override void OnUpdate() => OnFrame();

    protected virtual void OnFrame() => UpdateTriggerCooldown();

    /// <summary>Counts down in a run while the unit may shoot; at most one effect per frame, the overshoot dropped.</summary>
    public void UpdateTriggerCooldown()
    {
        if (!m_CanShoot || !IsInGame())
            return;
        m_CurrentTriggerCooldown -= Time.DeltaTime;
        if (m_CurrentTriggerCooldown > 0f)
            return;
        TriggerCharacterEffect();
        m_CurrentTriggerCooldown = m_TriggerCooldown;
    }

    public abstract void TriggerCharacterEffect();
}
