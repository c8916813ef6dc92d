using System.Numerics;
using Engine;

namespace Brelvik.MarchingCubes;

/// <summary>Lattice arithmetic shared by the chunked scalar grids.</summary>
internal static class Lattice
{
    /// <summary>Cells along an axis of a given size: a whole cell count within 0.0001 is kept, anything more rounds up.</summary>
    public static int CellCount(float size, int resolution)
    {
        var n = size * resolution;
        if (n - MathF.Floor(n) < 0.0001f)
            n = MathF.Floor(n);
        return (int)MathF.Ceiling(n);
    }

    /// <summary>Chunks along an axis of <paramref name="vertices"/> vertices, <paramref name="maxChunkSize"/> cells each.</summary>
    public static int ChunkCount(int vertices, int maxChunkSize) => (int)MathF.Ceiling((vertices - 1) / (float)maxChunkSize);

    /// <summary>Vertices of the chunk starting at <paramref name="offset"/>; neighbours share their seam vertices.</summary>
    public static int ChunkSize(int offset, int vertices, int maxChunkSize) => System.Math.Min(maxChunkSize + 1, vertices - offset);

    /// <summary>
    /// The chunk indices along an axis whose vertex range holds vertex <paramref name="k"/>: its own chunk, and the
    /// one before when k is a seam. Returns how many (1 or 2), the first in <paramref name="first"/>.
    /// </summary>
    public static int ChunksHolding(int k, int maxChunkSize, int chunkCount, out int first, out int second)
    {
        first = System.Math.Clamp(k / maxChunkSize, 0, chunkCount - 1);
        second = k / maxChunkSize - 1;
        if (k > 0 && k % maxChunkSize == 0 && second >= 0 && second != first)
            return 2;
        second = first;
        return 1;
    }

    /// <summary>The lower of two values; a NaN candidate never replaces the old value.</summary>
    public static float Min(float candidate, float old) => candidate < old ? candidate : old;

    /// <summary>The higher of two values; a NaN candidate never replaces the old value.</summary>
    public static float Max(float candidate, float old) => candidate > old ? candidate : old;

    /// <summary>
    /// The mean world centre of the mesh renderers below a grid whose bounds are not empty; the grid's position when
    /// there is none. <paramref name="renderers"/> is filled as scratch space.
    /// </summary>
    public static Vector3 SurfaceCenter(Component grid, List<MeshRenderer> renderers)
    {
        grid.GetComponentsInChildren(false, renderers);
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var renderer in renderers)
        {
            var bounds = renderer.Bounds;
            if (bounds.Size == Vector3.Zero)
                continue;
            sum += bounds.Center;
            count++;
        }
        return count == 0 ? grid.Transform.Position : sum / count;
    }
}
