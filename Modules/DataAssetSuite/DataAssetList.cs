using System.Text.Json.Serialization;
using Engine;

namespace Brelvik.DataAssetSuite;

/// <summary>A data asset holding a list of extended data assets, found by file name.</summary>
public abstract class DataAssetList<T> : DataAsset where T : DataAssetExtended
{
    [JsonInclude] private List<T> m_ObjectList = new();

    protected DataAssetList()
    {
    }

    public List<T> ObjectList => m_ObjectList;

    /// <summary>The list in the order this kind of list defines.</summary>
    public abstract List<T> GetOrderedObjectList();

    /// <summary>The first live element whose file name is exactly <paramref name="name"/>; null when none.</summary>
    public T GetObjectByName(string name)
    {
        foreach (var item in m_ObjectList)
            if (item != null && item.FileName == name)
                return item;
        return null;
    }
}
