using Brelvik.Templates.Core;

namespace Brelvik.Wheel;

/// <summary>A slice paying coins.</summary>
public class CurrencyBaseWheelSlot : BaseWheelSlotDataAsset
{
    public int Quantity;

    /// <summary>The quantity; writes are ignored.</summary>
    public override string DisplayText
    {
        get => Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        set { }
    }

    public override void ClaimReward()
    {
        var data = BaseDataManager.Instance;
        if (data == null)
        {
            Debug.LogError($"[CurrencyBaseWheelSlot] No data manager to credit {Quantity} coins", this);
            return;
        }
        data.WinCoins(Quantity);
    }
}
