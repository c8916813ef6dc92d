namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh m_Mesh;
    [NonSerialized] private bool m_OwnsMesh;

    public Mesh SharedMesh
    {
        get => m_Mesh;
        set
        {
            m_Mesh = value;
            m_OwnsMesh = false;
        }
    }

    /// <summary>This filter's own copy of its mesh, made on first read, to edit without touching the shared one.</summary>
    public Mesh Mesh
    {
        get
        {
            if (m_Mesh is not null && !m_OwnsMesh)
            {
                m_Mesh = m_Mesh.Copy();
                m_Mesh.Name += " Instance";
                m_OwnsMesh = true;
            }
            return m_Mesh;
        }
        set => SharedMesh = value;
    }
}
