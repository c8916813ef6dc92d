using Brelvik.Templates.Core;

namespace Brelvik.Shop.Demo;

/// <summary>The shop demo's keeper of its record under "SAVE".</summary>
public class DEMO_ShopDataManager : BaseDataManager
{
    public DEMO_ShopData m_Data;

    public new static DEMO_ShopDataManager Instance => (DEMO_ShopDataManager)BaseDataManager.Instance;

    public new DEMO_ShopData Data => m_Data;

    protected override void LoadData() => m_Data = Save.Load<DEMO_ShopData>(null, Save.KEYNAME);
}
