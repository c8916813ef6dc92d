namespace tamsori.KLX;

/// <summary>A unit with an effect timer: fires its effect every <see cref="m_TriggerCooldown"/> seconds of a run.</summary>
public abstract class BaseCooldownCharacter : BaseCharacter
{
    public float m_TriggerCooldown = 3f;
    public float m_CurrentTriggerCooldown;

    public void UpdateTriggerCooldown()
    {
    }

    public abstract void TriggerCharacterEffect();
}
