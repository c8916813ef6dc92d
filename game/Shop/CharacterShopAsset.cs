using Brelvik.SerializableDictionaries.V2;
using Engine;

namespace tamsori.KLX;

/// <summary>The unit shop's data: rarity weights, the offered types and the coin price ladder.</summary>
public class CharacterShopAsset : DataAsset
{
    public SerializableDictionary<Rarity, float> RarityWeights = new();
    public List<CharacterType> BaseListCharacters = new();
    public SerializableDictionary<CharacterType, int> LevelUnlockCharacter = new();
    public List<int> CurrencyPrices = new();

    public List<BaseCharacter> GetCharacters() => new();
}
