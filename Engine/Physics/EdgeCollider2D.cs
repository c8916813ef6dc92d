using System.Numerics;

namespace Engine;

/// <summary>
/// A line through local points (a drawn stroke). It holds the points and their bounds for whoever reads them;
/// it takes no part in contacts.
/// </summary>
public class EdgeCollider2D : Collider2D
{
    private Vector2[] m_Points = { new(-0.5f, 0f), new(0.5f, 0f) };

    public float EdgeRadius { get; set; }

    /// <summary>A copy of the points; setting takes a copy.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])m_Points.Clone();
        set => SetPoints(value);
    }

    public int PointCount => m_Points.Length;

    /// <summary>Replaces the points (at least two).</summary>
    public void SetPoints(IReadOnlyList<Vector2> points)
    {
        if (points is not { Count: >= 2 })
            throw new ArgumentException("An edge needs at least two points.", nameof(points));
        m_Points = points.ToArray();
        ShapeChanged();
    }

    internal override bool Simulated => false;

    public override Bounds Bounds
    {
        get
        {
            var first = Transform.TransformPoint(new Vector3(m_Points[0] + Offset, 0f));
            var bounds = new Bounds(first, Vector3.Zero);
            foreach (var point in m_Points)
                bounds.Encapsulate(Transform.TransformPoint(new Vector3(point + Offset, 0f)));
            bounds.Expand(EdgeRadius * 2f);
            return bounds;
        }
    }

    internal override WorldShape ComputeShape() => WorldShape.Box(Bounds.Center, Quaternion.Identity, Bounds.Extents);
}
