namespace Brelvik.Shop.Core;

/// <summary>The tab of the chest-room skins.</summary>
public class ChestRoomShopTab : BaseShopTab
{
}
