using Engine;

namespace Brelvik.Cheats;

/// <summary>
/// An entry listing data assets (none whose name holds "DEMO_"); picking one runs the cheat with it, and so does
/// the optional trigger button with the asset shown.
/// </summary>
public class CheatMenuDropdown : CheatMenuBase
{
    public const string DEMO_ASSET_MARKER = "DEMO_";

    public Dropdown m_DropDown;
    public GameObject m_ButtonTriggerParent;
    public List<DataAsset> m_ObjectList;
    public Type m_ObjectType;
    public Button m_ButtonTrigger;

    public void SpecialInitialization(DropdownCheatAttribute attribute)
    {
        m_ObjectList = attribute.ObjectList.ToList();
        m_ObjectType = attribute.DataAssetType;
        RemoveDemoDataAssetType();
        m_DropDown.ClearOptions();
        m_DropDown.AddOptions(m_ObjectList.Select(asset => asset.Name));
        m_DropDown.OnValueChanged.AddListener(TriggerCheat);
        if (attribute.AddAnotherButtonToTriggerCheat)
        {
            m_ButtonTrigger = m_ButtonTriggerParent.GetComponentInChildren<Button>(true);
            m_ButtonTrigger.OnClick.AddListener(TriggerCheat);
        }
        else
        {
            m_ButtonTriggerParent.SetActive(false);
        }
    }

    public void TriggerCheat(int index) => InvokeCheat(m_ObjectList[index]);

    public void TriggerCheat() => TriggerCheat(m_DropDown.Value);

    private void RemoveDemoDataAssetType() =>
        m_ObjectList.RemoveAll(asset => asset.Name.Contains(DEMO_ASSET_MARKER, StringComparison.Ordinal));
}
