using Brelvik.Templates.Core;

namespace Brelvik.Shop.Core;

/// <summary>The currency tab paying with the saved record's coins.</summary>
public class SoftShopCurrencyTab : BaseShopCurrencyTab
{
    public const string COINS_SPRITE_PREFIX = "<sprite name=“Coins”> ";

    public override void EarnCurrency()
    {
        var data = BaseDataManager.Instance;
        if (data == null)
        {
            Debug.LogError("[SoftShopCurrencyTab] No data manager to credit the coins", this);
            return;
        }
        data.WinCoins(m_CurrencyRewardValue, m_RewardedAdButton.Transform.Position);
    }

    public override int GetCurrencyAmount() => BaseData.Instance.Coins;

    public override void SpendCurrency(int price) => BaseDataManager.Instance.SpendCoins(price);

    public override string GetSpriteAssetPrefix() => COINS_SPRITE_PREFIX;
}
