namespace Engine;

/// <summary>Receives the entries a <see cref="SpatialGrid"/> query finds.</summary>
internal interface IGridVisitor
{
    void Visit(int id);
}
