using System.Numerics;
using Engine;

namespace Brelvik.MarchingSquares;

/// <summary>Walks the lattice vertices within a radius of a lattice point, rows upward, each row left to right.</summary>
internal struct DiskScan
{
    private readonly Vector2 m_Center;
    private readonly float m_Radius;
    private readonly Vector2Int m_Dimensions;
    private readonly int m_LastRow;
    private int m_Row;
    private int m_Column;
    private int m_LastColumn;

    public DiskScan(Vector2 center, float radius, Vector2Int dimensions)
    {
        m_Center = center;
        m_Radius = radius;
        m_Dimensions = dimensions;
        m_Row = System.Math.Max(Mathf.CeilToInt(center.Y - radius), 0) - 1;
        m_LastRow = System.Math.Min(Mathf.FloorToInt(center.Y + radius), dimensions.Y - 1);
        m_Column = 0;
        m_LastColumn = -1;
    }

    /// <summary>The next vertex and its squared distance to the centre; false when the disk is done.</summary>
    public bool Next(out int x, out int y, out float squaredDistance)
    {
        while (m_Column > m_LastColumn)
        {
            if (++m_Row > m_LastRow)
            {
                x = y = 0;
                squaredDistance = 0f;
                return false;
            }
            var dy = m_Row - m_Center.Y;
            var h = MathF.Sqrt(m_Radius * m_Radius - dy * dy);
            m_Column = System.Math.Max(Mathf.CeilToInt(m_Center.X - h), 0);
            m_LastColumn = System.Math.Min(Mathf.FloorToInt(m_Center.X + h), m_Dimensions.X - 1);
        }
        x = m_Column++;
        y = m_Row;
        var dx = x - m_Center.X;
        var dyy = y - m_Center.Y;
        squaredDistance = dyy * dyy + dx * dx;
        return true;
    }
}
