namespace Brelvik.MarchingCubes;

/// <summary>The outer faces of the grid a chunk lies on: M* first along an axis, plain letters last.</summary>
[Flags]
public enum BorderCase
{
    MX = 1,
    X = 2,
    MY = 4,
    Y = 8,
    MZ = 16,
    Z = 32,
}
