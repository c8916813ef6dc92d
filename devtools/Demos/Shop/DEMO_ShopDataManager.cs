using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Shop.Demo;

/// <summary>
/// The shop demo's keeper of its record. The demo shares the game's stored preferences, so its record has a key of
/// its own: under the game's "SAVE" it would replace the player's progress.
/// </summary>
public class DEMO_ShopDataManager : BaseDataManager
{
    public const string SAVE_KEY = "DEMO_SHOP_SAVE";

    public DEMO_ShopData m_Data;

    public new static DEMO_ShopDataManager Instance => (DEMO_ShopDataManager)BaseDataManager.Instance;

    public new DEMO_ShopData Data => m_Data;

    public override void PrepareSaveAndStore()
    {
        m_Data.Version = Application.Version;
        Save.Store(m_Data, SAVE_KEY);
    }

    /// <summary>Takes the record writer back for the demo's type (another record type may have set it since) and loads.</summary>
    protected override void LoadData()
    {
        Save.SaveType = typeof(DEMO_ShopData);
        m_Data = Save.Load<DEMO_ShopData>(null, SAVE_KEY);
    }
}
