using Brelvik.Core.Singletons;
using Brelvik.SerializableDictionaries.V2;

namespace tamsori.KLX;

/// <summary>Maps every unit type to its unit template.</summary>
public class CharacterLibraryManager : SingletonComponent<CharacterLibraryManager>
{
    public SerializableDictionary<CharacterType, BaseCharacter> CharacterTypeDictionary = new();

    /// <summary>The template of the type, or null (logged) when none is registered.</summary>
    public BaseCharacter GetCharacterSceneObject(CharacterType type)
    {
        if (CharacterTypeDictionary.TryGetValue(type, out var template))
            return template;
        Debug.LogError("The " + type + " type has not been referenced in the CharacterLibraryManager.", this);
        return null;
    }
}
