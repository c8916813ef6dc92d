using System.Numerics;

namespace Engine;

/// <summary>A rigid model: meshes, each with a material and a fixed pose (no skinning).</summary>
public sealed class Model : EngineObject
{
    private readonly List<ModelPart> m_Parts = new();

    public Model(string name = "")
    {
        Name = name;
    }

    public IReadOnlyList<ModelPart> Parts => m_Parts;

    public void AddPart(Mesh mesh, Material material, Matrix4x4 localMatrix)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        m_Parts.Add(new ModelPart(mesh, material, localMatrix));
    }

    public void AddPart(Mesh mesh, Material material) => AddPart(mesh, material, Matrix4x4.Identity);

    /// <summary>The box around every part in the model's space.</summary>
    public Bounds Bounds
    {
        get
        {
            if (m_Parts.Count == 0)
                return default;
            Bounds? all = null;
            foreach (var part in m_Parts)
            {
                var b = part.Mesh.Bounds;
                foreach (var corner in Corners(b))
                {
                    var p = Vector3.Transform(corner, part.LocalMatrix);
                    if (all is { } a)
                    {
                        a.Encapsulate(p);
                        all = a;
                    }
                    else
                    {
                        all = new Bounds(p, Vector3.Zero);
                    }
                }
            }
            return all.Value;
        }
    }

    private static IEnumerable<Vector3> Corners(Bounds b)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
    }
}
