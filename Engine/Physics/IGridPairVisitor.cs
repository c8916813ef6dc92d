namespace Engine;

/// <summary>Receives each pair of entries whose bounds overlap, once per pair.</summary>
internal interface IGridPairVisitor
{
    void Pair(int a, int b);
}
