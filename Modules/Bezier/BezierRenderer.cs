using Engine;

namespace Brelvik.Bezier;

/// <summary>Draws a <see cref="BezierPath"/> as a line through evenly spaced points that ends on the path's true end.</summary>
[Serializable]
public class BezierRenderer
{
    public const float DEFAULT_RENDERER_WIDTH = 0.2f;
    public const float MIN_RENDERER_POINT_DISTANCE = 0.05f;
    public const float MAX_RENDERER_POINT_DISTANCE = 5f;

    private bool m_ShowRenderer;
    private float m_RendererPointDistance = 1f;
    private LineRenderer m_LineRenderer;
    private readonly BezierPath m_BezierPath;

    public BezierRenderer(BezierPath bezierPath)
    {
        m_BezierPath = bezierPath;
    }

    /// <summary>Writing it replaces the path object's line renderers (see <see cref="UpdateRenderer"/>).</summary>
    public bool ShowRenderer
    {
        get => m_ShowRenderer;
        set
        {
            m_ShowRenderer = value;
            UpdateRenderer();
        }
    }

    /// <summary>The spacing of the drawn points, kept within 0.05 to 5.</summary>
    public float RendererPointDistance
    {
        get => m_RendererPointDistance;
        set => m_RendererPointDistance = System.Math.Clamp(value, MIN_RENDERER_POINT_DISTANCE, MAX_RENDERER_POINT_DISTANCE);
    }

    public LineRenderer LineRenderer => m_LineRenderer;

    public BezierPath GetPath() => m_BezierPath;

    /// <summary>Destroys every line renderer on the path's object at once, then adds a fresh one when shown.</summary>
    public void UpdateRenderer()
    {
        foreach (var line in m_BezierPath.GetComponents<LineRenderer>())
            EngineObject.DestroyImmediate(line);
        m_LineRenderer = null;
        if (!m_ShowRenderer)
            return;
        m_LineRenderer = m_BezierPath.GameObject.AddComponent<LineRenderer>();
        m_LineRenderer.WidthMultiplier = DEFAULT_RENDERER_WIDTH;
    }

    /// <summary>Gives the line the path's evenly spaced points, then the path's end anchor (anchor 0 when closed).</summary>
    public void UpdatePoints()
    {
        if (!m_LineRenderer)
            return;
        var points = m_BezierPath.CalculateEvenlySpacedPoints(m_RendererPointDistance, BezierPath.SEGMENT_DEFAULT_RESOLUTION);
        var curve = m_BezierPath.Curve;
        m_LineRenderer.PositionCount = points.Length + 1;
        for (var i = 0; i < points.Length; i++)
            m_LineRenderer.SetPosition(i, points[i]);
        m_LineRenderer.Loop = curve.IsClosed;
        var end = curve.IsClosed ? curve.LoopIndex(curve.NumPoints) : curve.LoopIndex(curve.NumPoints - 1);
        m_LineRenderer.SetPosition(points.Length, m_BezierPath.GetPointPosition(end));
    }
}
