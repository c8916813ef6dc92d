using Brelvik.SerializableDictionaries.V2;
using Engine;

namespace tamsori.KLX;

/// <summary>The unit shop's data: rarity weights, the offered types and the coin price ladder.</summary>
public class CharacterShopAsset : DataAsset
{
    public SerializableDictionary<Rarity, FloatSlider> RarityWeights = new();
    public List<CharacterType> BaseListCharacters = new();
    public SerializableDictionary<CharacterType, int> LevelUnlockCharacter = new();
    public List<int> CurrencyPrices = new();

    /// <summary>
    /// The offer pool: the templates of the base list, then those unlocked at or below the saved level, in
    /// their listed order; a type listed in both is in the pool twice.
    /// </summary>
    public List<BaseCharacter> GetCharacters()
    {
        var pool = new List<BaseCharacter>();
        var library = CharacterLibraryManager.Instance;
        if (library == null)
            return pool;
        foreach (var type in BaseListCharacters)
            AddTemplate(pool, library, type);
        var level = DataManager.Instance?.Data.Level ?? 0;
        foreach (var unlock in LevelUnlockCharacter)
        {
            if (unlock.Value <= level)
                AddTemplate(pool, library, unlock.Key);
        }
        return pool;
    }

    private static void AddTemplate(List<BaseCharacter> pool, CharacterLibraryManager library, CharacterType type)
    {
        var template = library.GetCharacterSceneObject(type);
        if (template != null)
            pool.Add(template);
    }
}
