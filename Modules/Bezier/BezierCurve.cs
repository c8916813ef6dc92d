using System.Numerics;

namespace Brelvik.Bezier;

/// <summary>
/// A chain of cubic Bézier segments: anchor, control, control, anchor, … (point i is an anchor when i is divisible
/// by 3). An open curve of n segments holds 3n + 1 points; a closed one 3n, its last two being the controls of the
/// segment back to point 0. With <see cref="AutoSetControlPoints"/> the controls follow the anchors.
/// </summary>
[Serializable]
public class BezierCurve
{
    public const float SEGMENT_DEFAULT_SPACING = 0.1f;
    public const float SEGMENT_DEFAULT_RESOLUTION = 10f;

    private readonly List<Vector3> m_Points;
    private bool m_IsClosed;
    private bool m_AutoSetControlPoints;

    /// <summary>One segment from (−1, 0, 0) to (1, 0, 0), bowed up then down.</summary>
    public BezierCurve()
    {
        var left = new Vector3(-1f, 0f, 0f);
        var right = new Vector3(1f, 0f, 0f);
        m_Points = new List<Vector3>
        {
            left,
            (left + Vector3.UnitY) * 0.5f,
            (right - Vector3.UnitY) * 0.5f,
            right,
        };
    }

    public List<Vector3> Points => m_Points;

    public int NumPoints => m_Points.Count;

    public int NumSegments => m_Points.Count / 3;

    public Vector3 this[int i]
    {
        get => m_Points[i];
        set => m_Points[i] = value;
    }

    /// <summary>Closing adds the closing segment's two controls (mirrored from their neighbours); opening removes them.</summary>
    public bool IsClosed
    {
        get => m_IsClosed;
        set
        {
            if (m_IsClosed == value)
                return;
            m_IsClosed = value;
            if (value)
            {
                m_Points.Add(m_Points[^1] * 2f - m_Points[^2]);
                m_Points.Add(m_Points[0] * 2f - m_Points[1]);
                if (m_AutoSetControlPoints)
                {
                    AutoSetAnchorControlPoints(0);
                    AutoSetAnchorControlPoints(NumPoints - 3);
                }
            }
            else
            {
                m_Points.RemoveRange(m_Points.Count - 2, 2);
                if (m_AutoSetControlPoints)
                    AutoSetStartAndEndControls();
            }
        }
    }

    /// <summary>Switching it on derives every control from the anchors.</summary>
    public bool AutoSetControlPoints
    {
        get => m_AutoSetControlPoints;
        set
        {
            if (m_AutoSetControlPoints == value)
                return;
            m_AutoSetControlPoints = value;
            if (value)
                AutoSetAllControlPoints();
        }
    }

    public int LoopIndex(int i) => (i + NumPoints) % NumPoints;

    /// <summary>
    /// Adds a segment from the last anchor to <paramref name="anchorPosition"/>; its first control mirrors the last
    /// anchor's incoming control. On a closed curve the new anchor comes before the closing segment's controls.
    /// </summary>
    public void AddAnchorPoint(Vector3 anchorPosition)
    {
        var lastAnchor = m_IsClosed ? NumPoints - 3 : NumPoints - 1;
        var control = m_Points[lastAnchor] * 2f - m_Points[lastAnchor - 1];
        m_Points.InsertRange(lastAnchor + 1, new[] { control, (control + anchorPosition) * 0.5f, anchorPosition });
        if (m_AutoSetControlPoints)
            AutoSetAllAffectedControlPoints(lastAnchor + 3);
    }

    /// <summary>Splits segment <paramref name="segmentIndex"/> at a new anchor, whose controls are derived.</summary>
    public void SplitSegment(Vector3 anchorPosition, int segmentIndex)
    {
        m_Points.InsertRange(segmentIndex * 3 + 2, new[] { Vector3.Zero, anchorPosition, Vector3.Zero });
        if (m_AutoSetControlPoints)
            AutoSetAllAffectedControlPoints(segmentIndex * 3 + 3);
        else
            AutoSetAnchorControlPoints(segmentIndex * 3 + 3);
    }

    /// <summary>Removes an anchor with its controls, unless the curve would lose its last segment (two for a closed one).</summary>
    public void DeleteAnchorPoint(int anchorIndex)
    {
        if (anchorIndex < 0 || anchorIndex >= NumPoints || anchorIndex % 3 != 0)
            throw new ArgumentOutOfRangeException(nameof(anchorIndex), $"Point {anchorIndex} is not an anchor of a curve of {NumPoints} points.");
        if (!(NumSegments > 2 || (!m_IsClosed && NumSegments == 2)))
            return;
        if (anchorIndex == 0)
        {
            if (m_IsClosed)
                m_Points[^1] = m_Points[2];
            m_Points.RemoveRange(0, 3);
        }
        else if (anchorIndex == NumPoints - 1 && !m_IsClosed)
        {
            m_Points.RemoveRange(anchorIndex - 2, 3);
        }
        else
        {
            m_Points.RemoveRange(anchorIndex - 1, 3);
        }
    }

    /// <summary>
    /// Moves a point. A moved anchor carries its controls; a moved control turns the opposite one to stay in line. With
    /// automatic controls only anchors move, and their neighbours' controls are derived again.
    /// </summary>
    public void MovePoint(int i, Vector3 position)
    {
        var isAnchor = i % 3 == 0;
        if (!isAnchor && m_AutoSetControlPoints)
            return;
        var delta = position - m_Points[i];
        m_Points[i] = position;
        if (m_AutoSetControlPoints)
        {
            AutoSetAllAffectedControlPoints(i);
            return;
        }
        if (isAnchor)
        {
            if (i + 1 < NumPoints || m_IsClosed)
                m_Points[LoopIndex(i + 1)] += delta;
            if (i - 1 >= 0 || m_IsClosed)
                m_Points[LoopIndex(i - 1)] += delta;
            return;
        }
        var nextIsAnchor = (i + 1) % 3 == 0;
        var anchorIndex = nextIsAnchor ? i + 1 : i - 1;
        var opposite = nextIsAnchor ? i + 2 : i - 2;
        if ((opposite < 0 || opposite >= NumPoints) && !m_IsClosed)
            return;
        var anchor = m_Points[LoopIndex(anchorIndex)];
        var distance = (anchor - m_Points[LoopIndex(opposite)]).Length();
        m_Points[LoopIndex(opposite)] = anchor + Normalized(anchor - position) * distance;
    }

    public Vector3[] GetPointsInSegment(int i) =>
        new[] { m_Points[i * 3], m_Points[i * 3 + 1], m_Points[i * 3 + 2], m_Points[LoopIndex(i * 3 + 3)] };

    /// <summary>Puts the anchor's two controls on the curve's tangent there, each at half the distance to the neighbour on its side.</summary>
    public void AutoSetAnchorControlPoints(int anchorIndex)
    {
        var anchor = m_Points[anchorIndex];
        var direction = Vector3.Zero;
        Span<float> distances = stackalloc float[2];
        if (anchorIndex - 3 >= 0 || m_IsClosed)
        {
            var offset = m_Points[LoopIndex(anchorIndex - 3)] - anchor;
            direction += Normalized(offset);
            distances[0] = offset.Length();
        }
        if (anchorIndex + 3 < NumPoints || m_IsClosed)
        {
            var offset = m_Points[LoopIndex(anchorIndex + 3)] - anchor;
            direction -= Normalized(offset);
            distances[1] = -offset.Length();
        }
        direction = Normalized(direction);
        for (var j = 0; j < 2; j++)
        {
            var controlIndex = anchorIndex + j * 2 - 1;
            if ((controlIndex >= 0 && controlIndex < NumPoints) || m_IsClosed)
                m_Points[LoopIndex(controlIndex)] = anchor + direction * distances[j] * 0.5f;
        }
    }

    /// <summary>On an open curve, the first and last controls go halfway between their anchor and the next control.</summary>
    public void AutoSetStartAndEndControls()
    {
        if (m_IsClosed)
            return;
        m_Points[1] = (m_Points[0] + m_Points[2]) * 0.5f;
        m_Points[NumPoints - 2] = (m_Points[NumPoints - 1] + m_Points[NumPoints - 3]) * 0.5f;
    }

    public void AutoSetAllControlPoints()
    {
        for (var i = 0; i < NumPoints; i += 3)
            AutoSetAnchorControlPoints(i);
        AutoSetStartAndEndControls();
    }

    /// <summary>Derives the controls of the updated anchor and of the anchor before it.</summary>
    public void AutoSetAllAffectedControlPoints(int updatedAnchorIndex)
    {
        for (var k = updatedAnchorIndex - 3; k <= updatedAnchorIndex; k += 3)
        {
            if ((k >= 0 && k < NumPoints) || m_IsClosed)
                AutoSetAnchorControlPoints(LoopIndex(k));
        }
        AutoSetStartAndEndControls();
    }

    /// <summary>
    /// Points every <paramref name="spacing"/> of length along the whole curve, from point 0, sampled
    /// <paramref name="resolution"/> times per unit of estimated length. The end anchor is not added.
    /// </summary>
    public Vector3[] CalculateEvenlySpacedPoints(float spacing, float resolution)
    {
        var points = new List<Vector3> { m_Points[0] };
        var previous = m_Points[0];
        var distance = 0f;
        for (var s = 0; s < NumSegments; s++)
            CalculateEvenlySpacedPointsInSegment(points, ref distance, ref previous, GetPointsInSegment(s), spacing, resolution);
        return points.ToArray();
    }

    public Vector3[] CalculateEvenlySpacedPointsInSegment(int segmentIndex)
    {
        var segment = GetPointsInSegment(segmentIndex);
        var points = new List<Vector3> { segment[0] };
        var previous = segment[0];
        var distance = 0f;
        CalculateEvenlySpacedPointsInSegment(points, ref distance, ref previous, segment, SEGMENT_DEFAULT_SPACING, SEGMENT_DEFAULT_RESOLUTION);
        return points.ToArray();
    }

    /// <summary>
    /// Walks one segment in dense samples, emitting a point each time the walked length passes another spacing (placed
    /// back along the last chord by the overshoot); the running distance and previous point carry to the next segment.
    /// </summary>
    public void CalculateEvenlySpacedPointsInSegment(List<Vector3> evenlySpacedPoints, ref float distanceSinceLastEventPoint,
        ref Vector3 previousPoint, Vector3[] pointsInSegment, float spacing, float resolution)
    {
        if (!(spacing > 0f) || !(resolution > 0f))
            throw new ArgumentOutOfRangeException(nameof(spacing), $"Spacing ({spacing}) and resolution ({resolution}) must be above 0.");
        Vector3 p0 = pointsInSegment[0], p1 = pointsInSegment[1], p2 = pointsInSegment[2], p3 = pointsInSegment[3];
        var netLength = Vector3.Distance(p0, p1) + Vector3.Distance(p1, p2) + Vector3.Distance(p2, p3);
        var estimatedLength = netLength * 0.5f + Vector3.Distance(p0, p3);
        var divisions = System.Math.Max(1, (int)MathF.Ceiling(estimatedLength * resolution));
        var step = 1f / divisions;
        var t = 0f;
        while (t <= 1f)
        {
            t += step;
            var point = Bezier.EvaluateCubic(p0, p1, p2, p3, t);
            distanceSinceLastEventPoint += Vector3.Distance(previousPoint, point);
            while (distanceSinceLastEventPoint >= spacing)
            {
                distanceSinceLastEventPoint -= spacing;
                var emitted = point + Normalized(previousPoint - point) * distanceSinceLastEventPoint;
                evenlySpacedPoints.Add(emitted);
                previousPoint = emitted;
            }
            previousPoint = point;
        }
    }

    /// <summary>The point at a travelled distance along a polyline; a closed curve wraps the distance around its length.</summary>
    public Vector3 GetPointAtDistance(List<Vector3> pathPoints, float pathLength, float distance)
    {
        if (m_IsClosed && pathLength > 0f)
            distance -= MathF.Truncate(distance / pathLength) * pathLength;
        if (pathPoints.Count < 2)
            return pathPoints[0];
        var walked = 0f;
        for (var i = 1; i < pathPoints.Count; i++)
        {
            var length = Vector3.Distance(pathPoints[i - 1], pathPoints[i]);
            if (distance <= walked + length)
                return length > 0f ? Vector3.Lerp(pathPoints[i - 1], pathPoints[i], System.Math.Clamp((distance - walked) / length, 0f, 1f)) : pathPoints[i];
            walked += length;
        }
        return pathPoints[^1];
    }

    /// <summary>The curve at t, a fraction of the whole curve (each segment an equal share).</summary>
    public Vector3 EvaluateBezier(float t)
    {
        var scaled = NumSegments * t;
        var segment = System.Math.Clamp((int)MathF.Floor(scaled), 0, NumSegments - 1);
        var points = GetPointsInSegment(segment);
        return Bezier.EvaluateCubic(points[0], points[1], points[2], points[3], scaled - segment);
    }

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > 0f ? v / length : Vector3.Zero;
    }
}
