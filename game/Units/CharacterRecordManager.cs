using Brelvik.Core.Singletons;
using Engine;

namespace tamsori.KLX;

/// <summary>The preview slots that show a unit model on the offer cards.</summary>
public class CharacterRecordManager : SingletonComponent<CharacterRecordManager>
{
    public CharacterRecord[] m_CharacterRecords = new CharacterRecord[3];

    public void SetVisual(GameObject targetCharacterUIDisplay, int recordId) => m_CharacterRecords[recordId].SetVisual(targetCharacterUIDisplay);
}
