using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The unit shop: draws the offers, prices and pays the purchases.</summary>
public class SelectUnitManager : SingletonComponent<SelectUnitManager>
{
    private const int NewForcedDrawCount = 3;
    private const float TotalRarityWeight = 100f;

    public CharacterShopAsset m_CharacterShop;
    public int m_CharacterCount = 3;
    public UnitDisplayType m_DisplayType = UnitDisplayType.Currency;

    /// <summary>Raised after every purchase.</summary>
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

    /// <summary>
    /// Up to <see cref="m_CharacterCount"/> templates that each fit somewhere on the board as it stands,
    /// shuffled; with <paramref name="checkForceCharacter"/> a newly unlocked type may be forced in first.
    /// </summary>
    public List<BaseCharacter> GetCharacters(bool checkForceCharacter)
    {
        var offer = new List<BaseCharacter>();
        var pool = m_CharacterShop.GetCharacters();
        var weights = CopyWeights();
        if (checkForceCharacter)
            AddForceCharacter(offer);
        var grid = CharacterGridManager.Instance;
        while (offer.Count < m_CharacterCount && pool.Count > 0)
        {
            var candidate = GetWeightCharacter(pool, weights, TotalRarityWeight);
            if (grid == null || grid.GetFreeSpace(candidate.CharacterSize) == null)
            {
                pool.Remove(candidate);
                continue;
            }
            offer.Add(candidate);
            pool = m_CharacterShop.GetCharacters();
            weights = CopyWeights();
        }
        offer.Shuffle();
        return offer;
    }

    /// <summary>
    /// True when no unit of the pool fits anywhere on the board, so that an offer would hold no card. Unlike
    /// drawing that offer it draws nothing, so asking (the menu asks at every change) leaves the shop's draws as they were.
    /// </summary>
    public bool BoardIsFull()
    {
        var grid = CharacterGridManager.Instance;
        if (grid == null)
            return true;
        foreach (var template in m_CharacterShop.GetCharacters())
        {
            if (grid.HasFreeSpace(template.CharacterSize))
                return false;
        }
        return true;
    }

    public bool CanBuyWithCurrency() => (DataManager.Instance?.Data.Coins ?? 0) >= GetCost();

    /// <summary>The current coin price; a saved ladder index past the list (the list shrank) reads the last price.</summary>
    public int GetCost()
    {
        var prices = m_CharacterShop.CurrencyPrices;
        if (prices.Count == 0)
        {
            Debug.LogError("[SelectUnitManager] The shop has no coin prices.", this);
            return 0;
        }
        var index = Math.Clamp(DataManager.Instance?.Data.ShopProgression ?? 0, 0, prices.Count - 1);
        return prices[index];
    }

    public int GetCurrencyPriceLength() => m_CharacterShop.CurrencyPrices.Count - 1;

    /// <summary>
    /// Buys the picked template: it is put on the grid and paid, the whole purchase is stored, and the menu follows;
    /// nothing happens when no cell fits it.
    /// </summary>
    public void Select(BaseCharacter character)
    {
        var grid = CharacterGridManager.Instance;
        if (grid == null || grid.AddCharacterOnGrid(character) == null)
            return;
        Buy();
        DataManager.Instance.PrepareSaveAndStore();
        BaseGameManager.Instance?.InMenu();
    }

    public void Buy()
    {
        var record = DataManager.Instance.Data;
        BVAnalytics.LogEvent("buy_" + record.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (m_DisplayType == UnitDisplayType.Rewarded)
        {
            record.RewardedNewUnitCount -= 1;
        }
        else
        {
            // The price step comes first: the payment stores the record, which must not keep the old price.
            var price = GetCost();
            if (record.ShopProgression < GetCurrencyPriceLength())
                record.ShopProgression += 1;
            DataManager.Instance.SpendCoins(price);
        }
        OnBuy?.Invoke();
    }

    /// <summary>Forces at most one card: the first unlocked type not on the board that still has forced draws and fits.</summary>
    public void AddForceCharacter(List<BaseCharacter> characters)
    {
        var record = DataManager.Instance.Data;
        var library = CharacterLibraryManager.Instance;
        if (record == null || library == null)
            return;
        foreach (var unlock in m_CharacterShop.LevelUnlockCharacter)
        {
            if (unlock.Value > record.Level)
                continue;
            var type = (int)unlock.Key;
            if (record.GridSave.Exists(save => save.Id == type))
                continue;
            var found = false;
            foreach (var entry in record.CharacterForceBuys)
            {
                if (entry.Id != type)
                    continue;
                found = true;
                if (entry.DrawCount > 0 && TryAddForceCharacter(characters, entry))
                    return;
            }
            if (found)
                continue;
            var added = new ForceCharacterBuy { Id = type, DrawCount = NewForcedDrawCount };
            record.CharacterForceBuys.Add(added);
            if (TryAddForceCharacter(characters, added))
                return;
        }
    }

    public bool TryAddForceCharacter(List<BaseCharacter> displayCharacter, ForceCharacterBuy forceCharacter)
    {
        var template = CharacterLibraryManager.Instance.GetCharacterSceneObject((CharacterType)forceCharacter.Id);
        var grid = CharacterGridManager.Instance;
        if (template == null || grid == null || grid.GetFreeSpace(template.CharacterSize) == null)
            return false;
        displayCharacter.Add(template);
        forceCharacter.DrawCount -= 1;
        return true;
    }

    /// <summary>
    /// Draws a rarity by weight, then a unit of that rarity. A weighted rarity without units gives its weight
    /// back and the draw starts over; an unweighted one without units (the weights are used up or do not cover
    /// the pool) draws from the whole pool, so the draw always ends.
    /// </summary>
    public BaseCharacter GetWeightCharacter(List<BaseCharacter> openCharacters, List<KeyValuePair<Rarity, float>> rarityWeights, float totalWeight)
    {
        var candidates = new List<BaseCharacter>();
        while (true)
        {
            var rarity = DrawRarity(rarityWeights, totalWeight);
            candidates.Clear();
            foreach (var character in openCharacters)
            {
                if (character.Rarity == rarity)
                    candidates.Add(character);
            }
            if (candidates.Count > 0)
                return candidates[RandomSource.Range(0, candidates.Count)];
            var index = rarityWeights.FindIndex(pair => pair.Key == rarity);
            if (index >= 0)
            {
                totalWeight -= rarityWeights[index].Value;
                rarityWeights.RemoveAt(index);
            }
            else
            {
                return openCharacters[RandomSource.Range(0, openCharacters.Count)];
            }
        }
    }

    private static Rarity DrawRarity(List<KeyValuePair<Rarity, float>> rarityWeights, float totalWeight)
    {
        var r = RandomSource.Range(0f, totalWeight);
        var sum = 0f;
        foreach (var pair in rarityWeights)
        {
            sum += pair.Value;
            if (r <= sum)
                return pair.Key;
        }
        return Rarity.Common;
    }

    private List<KeyValuePair<Rarity, float>> CopyWeights()
    {
        var weights = new List<KeyValuePair<Rarity, float>>();
        foreach (var pair in m_CharacterShop.RarityWeights)
            weights.Add(new KeyValuePair<Rarity, float>(pair.Key, pair.Value.value));
        return weights;
    }
}
