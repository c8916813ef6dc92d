namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: sub-mesh i with material i; extra materials draw the last sub-mesh again.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh Mesh => TryGetComponent<MeshFilter>(out var filter) ? filter.SharedMesh : null;

    public override Bounds Bounds
    {
        get
        {
            var mesh = Mesh;
            return mesh ? ToWorld(mesh.Bounds) : new Bounds(Transform.Position, default);
        }
    }
}
