using Brelvik.SerializableDictionaries.V1;

namespace Brelvik.MobileToolkit.Ads;

/// <summary>Placement name → its ids.</summary>
[Serializable]
public class PlacementDictionary : SerializableDictionary<string, Placement>
{
}
