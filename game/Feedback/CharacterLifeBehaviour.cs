namespace tamsori.KLX;

/// <summary>The life bar of a unit, following its damage and heal events.</summary>
public class CharacterLifeBehaviour : BaseLifeBarBehaviour
{
    public BaseCharacter m_Character;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        m_Character = GetComponentInParent<BaseCharacter>(true);
        if (m_Character == null)
            return;
        m_Character.OnTakeDamage += UpdateLifeBarVisual;
        m_Character.OnHeal += UpdateLifeBarVisualHeal;
    }

    protected override void OnDestroy()
    {
        if (m_Character == null)
            return;
        m_Character.OnTakeDamage -= UpdateLifeBarVisual;
        m_Character.OnHeal -= UpdateLifeBarVisualHeal;
    }

    protected override float GetFillAmount() => m_Character.CurrentLife / m_Character.MaxLife;
}
