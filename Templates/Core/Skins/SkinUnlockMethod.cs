namespace Brelvik.Templates.Core;

/// <summary>How a skin is unlocked; steps of 100, added to the skin's index to form its identifier.</summary>
public enum SkinUnlockMethod
{
    ByDefault = 0,
    Shop = 100,
    ChestRoom = 200,
    MysteryBox = 300,
}
