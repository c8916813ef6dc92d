using Engine;

namespace Brelvik.Math;

/// <summary>A rectangle of whole cells, from x to <see cref="xMax"/> and y to <see cref="yMax"/>, maxima included.</summary>
public struct IntRect
{
    public static readonly IntRect EmptyRect = new(0, 0, 0, 0);

    public int x;
    public int y;
    public int width;
    public int height;

    public IntRect(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly int xMax => x + width - 1;
    public readonly int yMax => y + height - 1;

    public readonly Vector2Int BottomLeftCorner => new(x, y);
    public readonly Vector2Int BottomRightCorner => new(xMax, y);
    public readonly Vector2Int TopLeftCorner => new(x, yMax);
    public readonly Vector2Int TopRightCorner => new(xMax, yMax);

    /// <summary>The middle cell, rounding toward zero.</summary>
    public readonly Vector2Int Center => new((x + xMax) / 2, (y + yMax) / 2);

    public readonly int Area => width * height;

    public readonly bool Contains(Vector2Int point) => Contains(point.X, point.Y);

    public readonly bool Contains(int px, int py) => x <= px && px < x + width && y <= py && py < y + height;

    public void Translate(Vector2Int t)
    {
        x += t.X;
        y += t.Y;
    }

    /// <summary>The cells common to both, or <see cref="EmptyRect"/> when there are none.</summary>
    public readonly IntRect Intersect(IntRect r)
    {
        int minX = System.Math.Max(x, r.x), maxX = System.Math.Min(xMax, r.xMax);
        int minY = System.Math.Max(y, r.y), maxY = System.Math.Min(yMax, r.yMax);
        if (maxX < minX || maxY < minY)
            return EmptyRect;
        return new IntRect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>The smallest rectangle holding both (an <see cref="EmptyRect"/> counts as the cell range 0 to -1).</summary>
    public readonly IntRect Union(IntRect r)
    {
        int minX = System.Math.Min(x, r.x), maxX = System.Math.Max(xMax, r.xMax);
        int minY = System.Math.Min(y, r.y), maxY = System.Math.Max(yMax, r.yMax);
        return new IntRect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public override readonly string ToString() => "Rect: " + x + "," + y + " | " + width + "," + height;
}
