using Brelvik.TextureUtility;
using Engine;

namespace Toolkit.Tests.TextureUtility;

public class TextureBorderTests
{
    /// <summary>An image from rows of alpha marks, top row first in the text, read as y = 0: '#' opaque, '+' half, '.' clear.</summary>
    private static Texture2D Alphas(params string[] rows)
    {
        var image = new Texture2D(rows[0].Length, rows.Length);
        for (var y = 0; y < rows.Length; y++)
            for (var x = 0; x < rows[y].Length; x++)
                image.SetPixel(x, y, new Color(1, 1, 1, rows[y][x] switch { '#' => 1f, '+' => 0.5f, _ => 0f }));
        return image;
    }

    private static string[] Marks(bool[,] mask)
    {
        var rows = new string[mask.GetLength(1)];
        for (var y = 0; y < rows.Length; y++)
            rows[y] = string.Concat(Enumerable.Range(0, mask.GetLength(0)).Select(x => mask[x, y] ? 'x' : '.'));
        return rows;
    }

    private static string[] Marks(List<Vector2Int> points, int width, int height)
    {
        var mask = new bool[width, height];
        foreach (var p in points)
            mask[p.X, p.Y] = true;
        return Marks(mask);
    }

    public static TheoryData<string[], string[]> Masks => new()
    {
        { new[] { "####", "####", "####", "####" }, new[] { "xxxx", "x..x", "x..x", "xxxx" } },
        { new[] { "...", "...", "..." }, new[] { "...", "...", "..." } },
        { new[] { ".....", ".....", "..#..", ".....", "....." }, new[] { ".....", ".....", ".....", ".....", "....." } },
        { new[] { ".....", ".###.", ".###.", ".###.", "....." }, new[] { ".....", ".xxx.", ".x.x.", ".xxx.", "....." } },
        { new[] { "+++", "+++", "+++" }, new[] { "...", "...", "..." } },
        { new[] { "#" }, new[] { "x" } },
    };

    [Theory]
    [MemberData(nameof(Masks))]
    public void MaskMarksVisiblePixelsByTheirDiagonalNeighbours(string[] image, string[] expected)
    {
        TextureUtils.GetTextureBordersAsMask(Alphas(image), out var mask);

        Assert.Equal(expected, Marks(mask));
    }

    public static TheoryData<string[], string[]> Borders => new()
    {
        { new[] { "####", "####", "####", "####" }, new[] { "xxxx", "x..x", "x..x", "xxxx" } },
        { new[] { "...", "...", "..." }, new[] { "xxx", "xxx", "xxx" } },
        { new[] { ".....", ".###.", ".###.", ".###.", "....." }, new[] { "xxxxx", "xxxxx", "xx.xx", "xxxxx", "xxxxx" } },
        { new[] { "#####", "#####", "##+##", "#####", "#####" }, new[] { "xxxxx", "xxxxx", "xxxxx", "xxxxx", "xxxxx" } },
    };

    [Theory]
    [MemberData(nameof(Borders))]
    public void BorderPixelsAreTheEdgeAndEveryBlockWithANonOpaqueCell(string[] image, string[] expected)
    {
        var points = TextureUtils.GetBorderPixels(Alphas(image));

        Assert.Equal(expected, Marks(points, image[0].Length, image.Length));
        Assert.Equal(points.OrderBy(p => p.Y).ThenBy(p => p.X), points);
    }
}
