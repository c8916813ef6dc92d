using System.Numerics;
using Engine;

namespace Brelvik.Bezier;

/// <summary>
/// Places a <see cref="BezierCurve"/> in the world: its points are world coordinates, or coordinates of this object
/// when <see cref="UseWorldSpace"/> is off. Every point handed out is in world coordinates.
/// </summary>
public class BezierPath : Behaviour
{
    public const float SEGMENT_DEFAULT_RESOLUTION = BezierCurve.SEGMENT_DEFAULT_RESOLUTION;

    public bool m_DisplayControlPoints = true;
    public bool m_UseWorldSpace = true;
    public BezierCurve m_BezierCurve;
    public BezierRenderer m_BezierRenderer;

    public BezierPath()
    {
        CreatePath();
        CreateRenderer();
    }

    /// <summary>Whether an editing view shows the control points.</summary>
    public bool DisplayControlPoints
    {
        get => m_DisplayControlPoints;
        set => m_DisplayControlPoints = value;
    }

    public bool UseWorldSpace
    {
        get => m_UseWorldSpace;
        set => m_UseWorldSpace = value;
    }

    public BezierCurve Curve => m_BezierCurve;

    public BezierRenderer Renderer => m_BezierRenderer;

    /// <summary>A new default curve replaces the current one.</summary>
    public void CreatePath() => m_BezierCurve = new BezierCurve();

    /// <summary>A new renderer for this path (point distance 1) replaces the current one.</summary>
    public void CreateRenderer() => m_BezierRenderer = new BezierRenderer(this);

    public Vector3 GetPointPosition(int index) => ToWorld(m_BezierCurve[index]);

    public Vector3[] GetPointsInSegment(int index) => ToWorld(m_BezierCurve.GetPointsInSegment(index));

    public Vector3[] CalculateEvenlySpacedPoints(float spacing, float resolution) =>
        ToWorld(m_BezierCurve.CalculateEvenlySpacedPoints(spacing, resolution));

    public Vector3[] CalculateEvenlySpacedPointsInSegment(int segmentIndex) =>
        ToWorld(m_BezierCurve.CalculateEvenlySpacedPointsInSegment(segmentIndex));

    /// <summary>Splits a segment at an anchor given in world coordinates.</summary>
    public void SplitSegment(Vector3 anchorPosition, int segmentIndex) =>
        m_BezierCurve.SplitSegment(m_UseWorldSpace ? anchorPosition : Vector3.Transform(anchorPosition, Transform.WorldToLocalMatrix), segmentIndex);

    /// <summary>The curve's own evaluation, in the curve's coordinates.</summary>
    public Vector3 EvaluateBezier(float t) => m_BezierCurve.EvaluateBezier(t);

    private Vector3 ToWorld(Vector3 point) => m_UseWorldSpace ? point : Vector3.Transform(point, Transform.LocalToWorldMatrix);

    private Vector3[] ToWorld(Vector3[] points)
    {
        if (m_UseWorldSpace)
            return points;
        var matrix = Transform.LocalToWorldMatrix;
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector3.Transform(points[i], matrix);
        return points;
    }
}
