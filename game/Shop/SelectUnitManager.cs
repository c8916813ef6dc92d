using Brelvik.Core.Singletons;

namespace tamsori.KLX;

/// <summary>The unit shop: draws the offers, prices and pays the purchases.</summary>
public class SelectUnitManager : SingletonComponent<SelectUnitManager>
{
    public CharacterShopAsset m_CharacterShop;
    public int m_CharacterCount = 3;
    public UnitDisplayType m_DisplayType = UnitDisplayType.Currency;

    public event Action OnBuy;

    public CharacterShopAsset CharacterShop
    {
        get => m_CharacterShop;
        set => m_CharacterShop = value;
    }

    public UnitDisplayType DisplayType
    {
        set => m_DisplayType = value;
    }

    public List<BaseCharacter> GetCharacters(bool checkForceCharacter) => new();

    public bool BoardIsFull() => GetCharacters(false).Count == 0;

    public bool CanBuyWithCurrency() => false;

    public int GetCost() => 0;

    public int GetCurrencyPriceLength() => m_CharacterShop.CurrencyPrices.Count - 1;

    public void Select(BaseCharacter character)
    {
    }

    public void Buy() => OnBuy?.Invoke();
}
