using Engine;

namespace Brelvik.Cheats;

/// <summary>
/// A drop-down entry of the cheat menu listing the data assets of one type found under a resources folder;
/// picking one calls the operation with it.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public class DropdownCheatAttribute : CheatAttributeBase
{
    private readonly List<DataAsset> m_ObjectList;
    private readonly Type m_DataAssetType;
    private readonly bool m_AddAnotherButtonToTriggerCheat;

    public DropdownCheatAttribute(string displayName, Type dataAssetType, string resourcesPath, bool addAnotherButtonToTriggerCheat = false)
        : base(displayName, CheatType.Dropdown)
    {
        m_DataAssetType = dataAssetType;
        m_AddAnotherButtonToTriggerCheat = addAnotherButtonToTriggerCheat;
        m_ObjectList = Resources.LoadAll(resourcesPath, dataAssetType).OfType<DataAsset>().ToList();
    }

    /// <summary>The assets found when the descriptor was read, in name order.</summary>
    public IReadOnlyList<DataAsset> ObjectList => m_ObjectList;

    public Type DataAssetType => m_DataAssetType;

    public bool AddAnotherButtonToTriggerCheat => m_AddAnotherButtonToTriggerCheat;
}
