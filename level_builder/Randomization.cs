namespace Brelvik.LevelBuilder;

/// <summary>What a <see cref="LevelBrickRandomizer"/> does to its objects.</summary>
public enum Randomization
{
    None = 0,
    Rotate = 1,
    Inverse = 2,
    SetActive = 3,
    NegativeScale = 4,
}
