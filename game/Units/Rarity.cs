using System.Text.Json.Serialization;

namespace tamsori.KLX;

/// <summary>How rare a unit is in the shop's offers.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Rarity>))]
public enum Rarity
{
    Common = 0,
    Special = 1,
    Rare = 2,
    Epic = 3,
}
