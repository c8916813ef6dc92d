namespace Engine;

/// <summary>
/// Tests the entries a ray walk reaches; returns the distance beyond which the walk may stop
/// (the nearest hit so far, or infinity to see everything).
/// </summary>
internal interface IGridRayVisitor
{
    float Visit(int id);
}
