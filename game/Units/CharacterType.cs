using System.Text.Json.Serialization;

namespace tamsori.KLX;

/// <summary>The unit kinds; stored by number in the saved grid.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CharacterType>))]
public enum CharacterType
{
    Shooter = 0,
    Medic = 1,
    Shield = 2,
    TripleShoot = 3,
    Bomber = 4,
    Lead = 5,
}
