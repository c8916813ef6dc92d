namespace Toolkit.Tests.Core;

/// <summary>Small float grids written row by row as they read on the page: rows are y, columns are x.</summary>
internal static class Grids
{
    /// <summary>A grid from rows of text "a b c", the first row being y = 0.</summary>
    public static float[,] Parse(string text)
    {
        var rows = text.Split('|').Select(r => r.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var grid = new float[rows[0].Length, rows.Length];
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                grid[x, y] = float.Parse(rows[y][x], System.Globalization.CultureInfo.InvariantCulture);
        return grid;
    }

    /// <summary>0, 1, 2, ... numbered along x first: element [x, y] = y · width + x.</summary>
    public static float[,] Numbered(int width, int height)
    {
        var grid = new float[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                grid[x, y] = y * width + x;
        return grid;
    }
}
