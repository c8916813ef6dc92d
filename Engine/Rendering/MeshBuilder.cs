using System.Numerics;

namespace Engine;

/// <summary>Collects quads, grids, discs and surfaces of revolution into one mesh, with clockwise front faces.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> m_Vertices = new();
    private readonly List<Vector3> m_Normals = new();
    private readonly List<Vector2> m_Uv = new();
    private readonly List<int> m_Triangles = new();

    /// <summary>A unit square around <paramref name="center"/> spanned by <paramref name="right"/> and <paramref name="up"/>, facing −(right × up).</summary>
    public void AddQuad(Vector3 center, Vector3 right, Vector3 up) => AddGrid(center, right, up, 1);

    /// <summary>A square of <paramref name="cells"/> × <paramref name="cells"/> cells spanned by the full-size edges <paramref name="right"/> and <paramref name="up"/>.</summary>
    public void AddGrid(Vector3 center, Vector3 right, Vector3 up, int cells)
    {
        var normal = Vector3.Normalize(-Vector3.Cross(right, up));
        var start = m_Vertices.Count;
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var u = (float)i / cells;
                var v = (float)j / cells;
                Add(center + right * (u - 0.5f) + up * (v - 0.5f), normal, new Vector2(u, v));
            }
        }
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
                AddCell(start + i + j * (cells + 1), 1, cells + 1);
        }
    }

    /// <summary>A surface of revolution about y through the rings, bottom to top, facing outwards.</summary>
    public void AddLathe(IReadOnlyList<LatheRing> rings, int segments)
    {
        var start = m_Vertices.Count;
        foreach (var ring in rings)
        {
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                var (sin, cos) = MathF.SinCos(angle);
                Add(new Vector3(ring.Radius * cos, ring.Y, ring.Radius * sin),
                    new Vector3(ring.Normal.X * cos, ring.Normal.Y, ring.Normal.X * sin),
                    new Vector2((float)j / segments, ring.V));
            }
        }
        for (var k = 0; k + 1 < rings.Count; k++)
        {
            for (var j = 0; j < segments; j++)
                AddCell(start + j + k * (segments + 1), 1, segments + 1);
        }
    }

    /// <summary>A flat disc at height y, facing +y when <paramref name="facingUp"/>.</summary>
    public void AddDisc(float y, float radius, bool facingUp, int segments)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var center = m_Vertices.Count;
        Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
            Add(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            var a = center + 1 + j;
            if (facingUp)
                m_Triangles.AddRange([center, a + 1, a]);
            else
                m_Triangles.AddRange([center, a, a + 1]);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(m_Vertices);
        mesh.SetNormals(m_Normals);
        mesh.SetUVs(m_Uv);
        mesh.SetTriangles(m_Triangles, 0);
        return mesh;
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        m_Vertices.Add(position);
        m_Normals.Add(normal);
        m_Uv.Add(uv);
    }

    /// <summary>Two triangles over corners c, c+du, c+dv, c+du+dv, clockwise as seen from the side the normal faces.</summary>
    private void AddCell(int corner, int du, int dv)
    {
        var c0 = corner;
        var c1 = corner + du;
        var c2 = corner + dv;
        var c3 = corner + du + dv;
        m_Triangles.AddRange([c0, c3, c1, c3, c0, c2]);
    }
}
