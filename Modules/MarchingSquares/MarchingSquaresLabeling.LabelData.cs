using System.Numerics;
using Engine;

namespace Brelvik.MarchingSquares;

public partial class MarchingSquaresLabeling
{
    /// <summary>One labelled region: its vertices in labelling order and their bounds.</summary>
    public class LabelData
    {
        private readonly List<Vector2Int> m_Vertices = new();
        private float m_MinX = float.MaxValue;
        private float m_MinY = float.MaxValue;
        private float m_MaxX = float.MinValue;
        private float m_MaxY = float.MinValue;
        private readonly int m_Label;
        private readonly MarchingSquaresGrid m_Parent;

        public LabelData(MarchingSquaresGrid squareGrid, int label)
        {
            m_Parent = squareGrid;
            m_Label = label;
        }

        public int Label => m_Label;

        public int Count => m_Vertices.Count;

        public Vector2 this[int key] => new(m_Vertices[key].X, m_Vertices[key].Y);

        public void AddVertex(Vector2Int v)
        {
            m_MinX = MathF.Min(m_MinX, v.X);
            m_MinY = MathF.Min(m_MinY, v.Y);
            m_MaxX = MathF.Max(m_MaxX, v.X);
            m_MaxY = MathF.Max(m_MaxY, v.Y);
            m_Vertices.Add(v);
        }

        public void Clear()
        {
            m_MinX = m_MinY = float.MaxValue;
            m_MaxX = m_MaxY = float.MinValue;
            m_Vertices.Clear();
        }

        /// <summary>The region's bounds grown by one vertex on every side, clamped to the lattice, in lattice units.</summary>
        public Rect GetRect()
        {
            var dimensions = m_Parent.MapDimensions;
            var left = MathF.Max(m_MinX - 1f, 0f);
            var bottom = MathF.Max(m_MinY - 1f, 0f);
            var right = MathF.Min(m_MaxX + 1f, dimensions.X - 1);
            var top = MathF.Min(m_MaxY + 1f, dimensions.Y - 1);
            return new Rect(left, bottom, right - left, top - bottom);
        }
    }
}
