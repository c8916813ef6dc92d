using System.Numerics;
using Brelvik.MarchingSquares;
using Engine;

namespace Toolkit.Tests.MarchingSquares;

/// <summary>Marching-squares grids for tests, built inactive so their add-ons and settings are in place when they initialise.</summary>
internal static class SquareGrids
{
    public static MarchingSquaresGrid Create(Vector2 size, float roundedRadius = 0f, bool depth = false, bool backFaces = false, bool labels = false)
    {
        var go = new GameObject("Grid");
        go.SetActive(false);
        var grid = go.AddComponent<MarchingSquaresGrid>();
        grid.m_WorldSize = size;
        grid.m_RoundedRectangleRadius = roundedRadius;
        if (depth)
            go.AddComponent<MarchingSquaresDepth>().m_BackFaces = backFaces;
        if (labels)
            go.AddComponent<MarchingSquaresLabeling>();
        go.SetActive(true);
        return grid;
    }

    public static MarchingSquaresGridChunk[] Chunks(MarchingSquaresGrid grid) => grid.GetComponentsInChildren<MarchingSquaresGridChunk>();

    /// <summary>The world position of a lattice vertex of an unmoved grid.</summary>
    public static Vector3 VertexPosition(MarchingSquaresGrid grid, float x, float y) =>
        new(x / grid.m_Resolution - grid.WorldSize.X * 0.5f, y / grid.m_Resolution - grid.WorldSize.Y * 0.5f, 0f);

    /// <summary>Sets every value (row by row from the bottom) and rebuilds.</summary>
    public static void Fill(MarchingSquaresGrid grid, params float[][] rowsFromBottom)
    {
        for (var y = 0; y < rowsFromBottom.Length; y++)
        {
            for (var x = 0; x < rowsFromBottom[y].Length; x++)
                grid.SetVertex(x, y, rowsFromBottom[y][x]);
        }
        grid.RefreshAllChunks();
        grid.UpdateGrid();
    }

    public static float Sum(MarchingSquaresGrid grid)
    {
        var sum = 0f;
        for (var y = 0; y < grid.MapDimensions.Y; y++)
        {
            for (var x = 0; x < grid.MapDimensions.X; x++)
                sum += grid.GetVertex(x, y);
        }
        return sum;
    }
}
