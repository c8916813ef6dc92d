using Brelvik.Templates.Core;

namespace Brelvik.Shop.Core;

/// <summary>The coin buy button; it refreshes after every skin unlock.</summary>
public class SoftCurrencyBuyButton : BaseBuyButton
{
    public override void Initialize(BaseShopCurrencyTab tab)
    {
        base.Initialize(tab);
        SkinManager.Instance.OnSkinUnlocked += SkinManager_OnSkinUnlocked;
    }

    protected override void OnDestroy()
    {
        var skins = SkinManager.Instance;
        if (skins != null)
            skins.OnSkinUnlocked -= SkinManager_OnSkinUnlocked;
    }

    private void SkinManager_OnSkinUnlocked(int id) => CheckAvailableButton();

    public void BaseDataManager_OnCoinsChanged() => CheckAvailableButton();
}
