using Brelvik.Templates.Core;

namespace Brelvik.Shop.Demo;

/// <summary>
/// The shop demo's state machine. A record without any unlocked skin gets the first locked shop skin, equipped,
/// on the first frame (when the record and the skins exist); then the demo opens on the menu.
/// </summary>
public class DEMO_ShopGameManager : BaseGameManager
{
    protected override void OnStart()
    {
        GiveFirstSkin();
        InMenu();
    }

    private static void GiveFirstSkin()
    {
        var data = BaseData.Instance;
        var skins = SkinManager.Instance;
        if (data == null || data.UnlockedSkins.Count > 0 || skins == null)
            return;
        var locked = skins.GetLockedSkins(SkinUnlockMethod.Shop);
        if (locked.Count == 0)
        {
            Debug.LogWarning("[Shop Demo] No locked shop skin to give on a first launch");
            return;
        }
        locked[0].Unlock();
        data.CurrentSkinId = locked[0].GetID();
    }
}
