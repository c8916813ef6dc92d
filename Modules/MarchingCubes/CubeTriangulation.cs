using System.Numerics;

namespace Brelvik.MarchingCubes;

/// <summary>
/// Derives the marching-cubes tables from the cube's topology. On each face the crossing points are joined so that
/// solid corners are cut off one arc at a time (diagonal solid corners stay apart), and those segments, oriented
/// around the face as seen from outside, chain into closed loops that are fanned into triangles. Neighbouring cells
/// see the same corners on their shared face, so the surface has no cracks. Table triangles wind with their normal
/// toward the solid side.
/// </summary>
internal static class CubeTriangulation
{
    /// <summary>Corner offsets from a cell's lowest vertex.</summary>
    public static readonly Vector3[] CORNERS =
    {
        new(0, 0, 1), new(1, 0, 1), new(1, 0, 0), new(0, 0, 0),
        new(0, 1, 1), new(1, 1, 1), new(1, 1, 0), new(0, 1, 0),
    };

    public static readonly int[][] EDGES =
    {
        new[] { 0, 1 }, new[] { 1, 2 }, new[] { 2, 3 }, new[] { 3, 0 },
        new[] { 4, 5 }, new[] { 5, 6 }, new[] { 6, 7 }, new[] { 7, 4 },
        new[] { 0, 4 }, new[] { 1, 5 }, new[] { 2, 6 }, new[] { 3, 7 },
    };

    /// <summary>For each cube index, the edges whose two corners differ.</summary>
    public static int[] BuildEdgeMap()
    {
        var map = new int[256];
        for (var index = 0; index < 256; index++)
        {
            for (var k = 0; k < EDGES.Length; k++)
            {
                if (IsSolid(index, EDGES[k][0]) != IsSolid(index, EDGES[k][1]))
                    map[index] |= 1 << k;
            }
        }
        return map;
    }

    /// <summary>For each cube index, its triangles as edge-index triples.</summary>
    public static int[][] BuildTriangulationMap()
    {
        var faces = BuildFaces();
        var map = new int[256][];
        var next = new int[EDGES.Length];
        var row = new List<int>();
        var loop = new List<int>();
        for (var index = 0; index < 256; index++)
        {
            Array.Fill(next, -1);
            foreach (var face in faces)
                JoinCrossings(index, face, next);
            row.Clear();
            for (var start = 0; start < EDGES.Length; start++)
            {
                if (next[start] < 0)
                    continue;
                loop.Clear();
                for (var edge = start; next[edge] >= 0;)
                {
                    loop.Add(edge);
                    var following = next[edge];
                    next[edge] = -1;
                    edge = following;
                }
                for (var i = 1; i + 1 < loop.Count; i++)
                {
                    row.Add(loop[0]);
                    row.Add(loop[i]);
                    row.Add(loop[i + 1]);
                }
            }
            map[index] = row.ToArray();
        }
        return map;
    }

    private static bool IsSolid(int cubeIndex, int corner) => (cubeIndex & (1 << corner)) != 0;

    /// <summary>On one face, links each crossing where the perimeter leaves the solid to the crossing where it last entered it.</summary>
    private static void JoinCrossings(int cubeIndex, (int[] Corners, int[] Edges) face, int[] next)
    {
        for (var i = 0; i < 4; i++)
        {
            var entering = !IsSolid(cubeIndex, face.Corners[i]) && IsSolid(cubeIndex, face.Corners[(i + 1) % 4]);
            if (!entering)
                continue;
            for (var j = 1; j < 4; j++)
            {
                var a = face.Corners[(i + j) % 4];
                var b = face.Corners[(i + j + 1) % 4];
                if (IsSolid(cubeIndex, a) && !IsSolid(cubeIndex, b))
                {
                    next[face.Edges[(i + j) % 4]] = face.Edges[i];
                    break;
                }
            }
        }
    }

    /// <summary>The six faces, each as its corners counter-clockwise seen from outside and the edges between them.</summary>
    private static List<(int[] Corners, int[] Edges)> BuildFaces()
    {
        var faces = new List<(int[], int[])>();
        for (var axis = 0; axis < 3; axis++)
        {
            for (var side = 0; side < 2; side++)
            {
                var corners = Enumerable.Range(0, 8).Where(c => Component(CORNERS[c], axis) == side).ToArray();
                var sign = side == 1 ? 1f : -1f;
                var normal = new Vector3(axis == 0 ? sign : 0f, axis == 1 ? sign : 0f, axis == 2 ? sign : 0f);
                var ordered = Order(corners, normal);
                var edges = new int[4];
                for (var i = 0; i < 4; i++)
                    edges[i] = EdgeBetween(ordered[i], ordered[(i + 1) % 4]);
                faces.Add((ordered, edges));
            }
        }
        return faces;
    }

    private static int[] Order(int[] corners, Vector3 normal)
    {
        var rest = corners.Skip(1).ToArray();
        foreach (var permutation in new[] { new[] { 0, 1, 2 }, new[] { 0, 2, 1 }, new[] { 1, 0, 2 }, new[] { 1, 2, 0 }, new[] { 2, 0, 1 }, new[] { 2, 1, 0 } })
        {
            var cycle = new[] { corners[0], rest[permutation[0]], rest[permutation[1]], rest[permutation[2]] };
            var joined = Enumerable.Range(0, 4).All(i => EdgeBetween(cycle[i], cycle[(i + 1) % 4]) >= 0);
            var turn = Vector3.Cross(CORNERS[cycle[1]] - CORNERS[cycle[0]], CORNERS[cycle[2]] - CORNERS[cycle[1]]);
            if (joined && Vector3.Dot(turn, normal) > 0f)
                return cycle;
        }
        throw new InvalidOperationException("A cube face has no cyclic corner order.");
    }

    private static int EdgeBetween(int a, int b) =>
        Array.FindIndex(EDGES, e => (e[0] == a && e[1] == b) || (e[0] == b && e[1] == a));

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
