namespace Engine.Raylib;

/// <summary>
/// One thing of a camera's transparent pass: drawn by sorting order, then farthest first. A mesh renderer's item
/// carries the mesh to draw (its own, or a coarser copy of a round primitive small on screen).
/// </summary>
internal readonly record struct TransparentItem(Component Source, int SubMesh, int SortingOrder, float Distance, Engine.Mesh Mesh = null)
{
    // A comparison rather than a comparer: sorting a list by a comparer makes a new delegate every time.
    public static readonly Comparison<TransparentItem> BackToFront = (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : b.Distance.CompareTo(a.Distance);
}
