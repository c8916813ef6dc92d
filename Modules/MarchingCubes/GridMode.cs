namespace Brelvik.MarchingCubes;

/// <summary>What a grid holds after a reset: every vertex fully solid or fully empty.</summary>
public enum GridMode
{
    Full = 0,
    Empty = 1,
}
