using Brelvik.Templates.Core;

namespace Brelvik.Shop.Demo;

/// <summary>The shop demo's saved record: the framework's fields only.</summary>
[Serializable]
public class DEMO_ShopData : BaseData
{
    static DEMO_ShopData() => Save.SaveType = typeof(DEMO_ShopData);

    public new static DEMO_ShopData Instance => (DEMO_ShopData)BaseData.Instance;
}
