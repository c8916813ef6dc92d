using System.Numerics;

namespace Engine;

/// <summary>
/// The built-in shapes, centred on the origin: a unit cube, a sphere of diameter 1, a cylinder and a capsule of
/// diameter 1 and height 2 along y, a 10 × 10 plane facing +y and a unit quad facing −z.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int SphereRings = 16;
    private static readonly Dictionary<PrimitiveType, Mesh> s_Shared = new();

    /// <summary>The shared mesh of a shape; treat it as read-only (build a new one with <see cref="Build"/> to edit).</summary>
    public static Mesh Get(PrimitiveType type)
    {
        lock (s_Shared)
        {
            if (!s_Shared.TryGetValue(type, out var mesh) || !mesh)
                s_Shared[type] = mesh = Build(type);
            return mesh;
        }
    }

    /// <summary>A new object drawing the shape with the default lit material.</summary>
    public static GameObject CreateObject(PrimitiveType type, string name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().SharedMesh = Get(type);
        go.AddComponent<MeshRenderer>().SharedMaterial = DefaultMaterials.Lit;
        return go;
    }

    /// <summary>A fresh mesh of a shape.</summary>
    public static Mesh Build(PrimitiveType type)
    {
        var builder = new MeshBuilder();
        switch (type)
        {
            case PrimitiveType.Cube:
                builder.AddQuad(new Vector3(0.5f, 0, 0), Vector3.UnitZ, Vector3.UnitY);
                builder.AddQuad(new Vector3(-0.5f, 0, 0), -Vector3.UnitZ, Vector3.UnitY);
                builder.AddQuad(new Vector3(0, 0.5f, 0), Vector3.UnitX, Vector3.UnitZ);
                builder.AddQuad(new Vector3(0, -0.5f, 0), Vector3.UnitX, -Vector3.UnitZ);
                builder.AddQuad(new Vector3(0, 0, 0.5f), -Vector3.UnitX, Vector3.UnitY);
                builder.AddQuad(new Vector3(0, 0, -0.5f), Vector3.UnitX, Vector3.UnitY);
                break;
            case PrimitiveType.Quad:
                builder.AddQuad(Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
                break;
            case PrimitiveType.Plane:
                builder.AddGrid(Vector3.Zero, Vector3.UnitX * 10f, Vector3.UnitZ * 10f, 10);
                break;
            case PrimitiveType.Sphere:
                builder.AddLathe(SphereRingList(0f, 0, SphereRings), Segments);
                break;
            case PrimitiveType.Cylinder:
                builder.AddLathe(new[] { new LatheRing(-1f, 0.5f, Vector2.UnitX, 0f), new LatheRing(1f, 0.5f, Vector2.UnitX, 1f) }, Segments);
                builder.AddDisc(1f, 0.5f, true, Segments);
                builder.AddDisc(-1f, 0.5f, false, Segments);
                break;
            case PrimitiveType.Capsule:
                var lower = SphereRingList(-0.5f, 0, SphereRings / 2);
                var upper = SphereRingList(0.5f, SphereRings / 2, SphereRings);
                builder.AddLathe(lower.Concat(upper).Select(r => r with { V = (r.Y + 1f) / 2f }).ToArray(), Segments);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        return builder.ToMesh(type.ToString());
    }

    /// <summary>Rings of a sphere of radius 0.5 from ring <paramref name="first"/> to <paramref name="last"/> (of <see cref="SphereRings"/>), moved up by <paramref name="offset"/>.</summary>
    private static LatheRing[] SphereRingList(float offset, int first, int last)
    {
        var rings = new LatheRing[last - first + 1];
        for (var k = first; k <= last; k++)
        {
            var theta = MathF.PI * k / SphereRings;
            var normal = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
            rings[k - first] = new LatheRing(offset + normal.Y * 0.5f, normal.X * 0.5f, normal, (float)k / SphereRings);
        }
        return rings;
    }
}
