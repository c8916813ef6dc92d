using System.Numerics;
using Brelvik.Bezier;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.BezierCurves;

public sealed class BezierPathTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly BezierPath m_Path = new GameObject("Path", typeof(BezierPath)).GetComponent<BezierPath>();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void LocalPointsFollowTheObjectWhileTheCurveStays()
    {
        m_Path.UseWorldSpace = false;
        m_Path.Transform.Position = new Vector3(0f, 0f, 5f);

        Assert.Equal(new Vector3(1f, 0f, 5f), m_Path.GetPointPosition(3));
        Assert.All(m_Path.GetPointsInSegment(0), p => Assert.Equal(5f, p.Z));
        Assert.All(m_Path.CalculateEvenlySpacedPoints(0.5f, 10f), p => Assert.Equal(5f, p.Z));
        Assert.Equal(new Vector3(1f, 0f, 0f), m_Path.Curve[3]);

        m_Path.SplitSegment(new Vector3(0f, 1f, 5f), 0);
        Assert.Equal(new Vector3(0f, 1f, 0f), m_Path.Curve[3]);
    }

    [Fact]
    public void WorldPointsPassThrough()
    {
        m_Path.Transform.Position = new Vector3(0f, 0f, 5f);

        Assert.Equal(new Vector3(1f, 0f, 0f), m_Path.GetPointPosition(3));
    }

    [Fact]
    public void TheRendererDrawsTheEvenPointsAndEndsOnTheEndAnchor()
    {
        m_Path.Renderer.ShowRenderer = true;
        m_Path.Renderer.UpdatePoints();
        var line = m_Path.GetComponent<LineRenderer>();
        var even = m_Path.CalculateEvenlySpacedPoints(1f, 10f);

        Assert.Same(line, m_Path.Renderer.LineRenderer);
        Assert.Equal(0.2f, line.WidthMultiplier);
        Assert.Equal(even.Length + 1, line.PositionCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(line.PositionCount - 1));
        Assert.False(line.Loop);

        m_Path.Curve.IsClosed = true;
        m_Path.Renderer.UpdatePoints();
        Assert.True(line.Loop);
        Assert.Equal(new Vector3(-1f, 0f, 0f), line.GetPosition(line.PositionCount - 1));
    }

    [Fact]
    public void HidingTheRendererRemovesEveryLineOnTheObject()
    {
        m_Path.GameObject.AddComponent<LineRenderer>();
        m_Path.Renderer.ShowRenderer = true;
        Assert.Single(m_Path.GetComponents<LineRenderer>());

        m_Path.Renderer.ShowRenderer = false;

        Assert.Empty(m_Path.GetComponents<LineRenderer>());
        m_Path.Renderer.UpdatePoints();
    }

    [Fact]
    public void ThePointDistanceStaysInItsRange()
    {
        m_Path.Renderer.RendererPointDistance = 0f;
        Assert.Equal(BezierRenderer.MIN_RENDERER_POINT_DISTANCE, m_Path.Renderer.RendererPointDistance);

        m_Path.CreatePath();
        m_Path.CreateRenderer();
        Assert.Equal(1f, m_Path.Renderer.RendererPointDistance);
        Assert.Same(m_Path, m_Path.Renderer.GetPath());
    }
}
