using Brelvik.Core.Singletons;

namespace tamsori.KLX;

/// <summary>The squad registered for the current run.</summary>
public class CharacterManager : SingletonComponent<CharacterManager>
{
    public List<BaseCharacter> Characters = new();

    public event Action OnRegisterCharacters;

    public void SetCharacters(List<BaseCharacter> characters)
    {
        Characters = characters;
        OnRegisterCharacters?.Invoke();
    }
}
