using Brelvik.Audio;
using Engine;

namespace tamsori.KLX;

/// <summary>One offer card of the unit selection: the unit's model and name, and a banner for a type not owned yet.</summary>
public class ChooseUnitDisplay : Behaviour
{
    public GameObject m_NewBanner;
    public RichTextLabel m_TextName;
    public BaseCharacter m_Character;

    public void Initialize(BaseCharacter targetCharacter, int recordId)
    {
        CharacterRecordManager.Instance?.SetVisual(targetCharacter.UIDisplay, recordId);
        m_Character = targetCharacter;
        if (m_NewBanner != null)
            m_NewBanner.SetActive(!CharacterHelper.ContainOnBoard(targetCharacter));
        var library = Library.Instance;
        if (m_TextName != null && library != null && library.CharacterInfos.TryGetValue(targetCharacter.CharacterType, out var info))
            m_TextName.Text = info.Name;
    }

    public void OnClick()
    {
        AudioManager.Play(AudioEvents.UIButton);
        Select();
    }

    public void Select() => SelectUnitManager.Instance?.Select(m_Character);
}
