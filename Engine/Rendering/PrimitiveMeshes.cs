using System.Numerics;

namespace Engine;

/// <summary>
/// The built-in shapes, centred on the origin: a unit cube, a sphere of diameter 1, a cylinder and a capsule of
/// diameter 1 and height 2 along y, a 10 × 10 plane facing +y and a unit quad facing −z. The round ones also come
/// with fewer segments, for drawing them small on screen.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int SphereRings = 16;
    private const int PlaneCells = 10;

    /// <summary>How far a coarser silhouette may fall inside the round one, in pixels.</summary>
    private const float SilhouetteTolerance = 0.5f;

    /// <summary>The coarser segment and ring counts, fewest first (rings even, so a capsule splits them in halves).</summary>
    private static readonly (int Segments, int Rings)[] s_CoarseDetails = [(8, 6), (12, 8), (18, 12)];

    private static readonly PrimitiveType[] s_RoundTypes = [PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule];
    private static readonly Dictionary<PrimitiveType, Mesh> s_Shared = new();
    private static readonly Dictionary<(PrimitiveType, int), Mesh> s_Coarse = new();

    /// <summary>The shared mesh of a shape; treat it as read-only (build a new one with <see cref="Build(PrimitiveType)"/> to edit).</summary>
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

    /// <summary>
    /// What to draw for <paramref name="mesh"/> when what is round in it spans about <paramref name="pixelRadius"/>
    /// pixels (<see cref="RoundRadius"/>): for the shared sphere, cylinder or capsule, the shared copy with the fewest
    /// segments whose outline stays within half a pixel of the round one; for the shared plane, one quad of its size
    /// (it is flat, so the picture is the same); for any other mesh, or when only the full detail will do, the mesh itself.
    /// </summary>
    public static Mesh ForScreenRadius(Mesh mesh, float pixelRadius)
    {
        if (!mesh)
            return mesh;
        lock (s_Shared)
        {
            if (s_Shared.TryGetValue(PrimitiveType.Plane, out var plane) && ReferenceEquals(plane, mesh))
            {
                if (!s_Coarse.TryGetValue((PrimitiveType.Plane, 1), out var quad) || !quad)
                    s_Coarse[(PrimitiveType.Plane, 1)] = quad = Build(PrimitiveType.Plane, 1, 0);
                return quad;
            }
        }
        if (pixelRadius <= 0f || float.IsNaN(pixelRadius))
            return mesh;
        var needed = SegmentsFor(pixelRadius);
        lock (s_Shared)
        {
            foreach (var type in s_RoundTypes)
            {
                if (!s_Shared.TryGetValue(type, out var shared) || !ReferenceEquals(shared, mesh))
                    continue;
                foreach (var (segments, rings) in s_CoarseDetails)
                {
                    if (segments < needed)
                        continue;
                    if (!s_Coarse.TryGetValue((type, segments), out var coarse) || !coarse)
                        s_Coarse[(type, segments)] = coarse = Build(type, segments, rings);
                    return coarse;
                }
                return mesh;
            }
        }
        return mesh;
    }

    /// <summary>
    /// The world radius of what is round in <paramref name="mesh"/> drawn at <paramref name="scale"/>: for the shared
    /// sphere the largest axis, for the shared cylinder and capsule the larger of x and z (their y is the length); for
    /// any other mesh the half diagonal of its box.
    /// </summary>
    public static float RoundRadius(Mesh mesh, Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        lock (s_Shared)
        {
            if (s_Shared.TryGetValue(PrimitiveType.Sphere, out var sphere) && ReferenceEquals(sphere, mesh))
                return 0.5f * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            if ((s_Shared.TryGetValue(PrimitiveType.Cylinder, out var cylinder) && ReferenceEquals(cylinder, mesh))
                || (s_Shared.TryGetValue(PrimitiveType.Capsule, out var capsule) && ReferenceEquals(capsule, mesh)))
                return 0.5f * MathF.Max(size.X, size.Z);
        }
        return (mesh.Bounds.Extents * size).Length();
    }

    /// <summary>Segments around a circle of <paramref name="pixelRadius"/> pixels for its chords to stay within the tolerance.</summary>
    private static float SegmentsFor(float pixelRadius) =>
        pixelRadius <= SilhouetteTolerance ? 0f : MathF.PI / MathF.Acos(1f - SilhouetteTolerance / pixelRadius);

    /// <summary>A fresh mesh of a shape.</summary>
    public static Mesh Build(PrimitiveType type) => Build(type, type == PrimitiveType.Plane ? PlaneCells : Segments, SphereRings);

    /// <param name="type">The shape.</param>
    /// <param name="segments">Around a round shape; along each side of the plane, its cells.</param>
    /// <param name="rings">From pole to pole of a round shape.</param>
    private static Mesh Build(PrimitiveType type, int segments, int rings)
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
                builder.AddGrid(Vector3.Zero, Vector3.UnitX * 10f, Vector3.UnitZ * 10f, segments);
                break;
            case PrimitiveType.Sphere:
                builder.AddLathe(SphereRingList(0f, 0, rings, rings), segments);
                break;
            case PrimitiveType.Cylinder:
                builder.AddLathe(new[] { new LatheRing(-1f, 0.5f, Vector2.UnitX, 0f), new LatheRing(1f, 0.5f, Vector2.UnitX, 1f) }, segments);
                builder.AddDisc(1f, 0.5f, true, segments);
                builder.AddDisc(-1f, 0.5f, false, segments);
                break;
            case PrimitiveType.Capsule:
                var lower = SphereRingList(-0.5f, 0, rings / 2, rings);
                var upper = SphereRingList(0.5f, rings / 2, rings, rings);
                builder.AddLathe(lower.Concat(upper).Select(r => r with { V = (r.Y + 1f) / 2f }).ToArray(), segments);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        return builder.ToMesh(type.ToString());
    }

    /// <summary>Rings of a sphere of radius 0.5 from ring <paramref name="first"/> to <paramref name="last"/> (of <paramref name="count"/>), moved up by <paramref name="offset"/>.</summary>
    private static LatheRing[] SphereRingList(float offset, int first, int last, int count)
    {
        var rings = new LatheRing[last - first + 1];
        for (var k = first; k <= last; k++)
        {
            var theta = MathF.PI * k / count;
            var normal = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
            rings[k - first] = new LatheRing(offset + normal.Y * 0.5f, normal.X * 0.5f, normal, (float)k / count);
        }
        return rings;
    }
}
