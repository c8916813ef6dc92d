using Engine;

namespace tamsori.KLX;

/// <summary>One offer card of the unit selection.</summary>
public class ChooseUnitDisplay : Behaviour
{
    public GameObject m_NewBanner;
    public RichTextLabel m_TextName;
    public BaseCharacter m_Character;

    public void Initialize(BaseCharacter targetCharacter, int recordId)
    {
    }

    public void OnClick() => Select();

    public void Select() => SelectUnitManager.Instance.Select(m_Character);
}
