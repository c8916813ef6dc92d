using System.Numerics;
using Brelvik.Bezier;

namespace Toolkit.Tests.BezierCurves;

public sealed class BezierCurveTests
{
    private static readonly Vector3 Right = new(1f, 0f, 0f);

    [Fact]
    public void ANewCurveIsOneBowedSegment()
    {
        var curve = new BezierCurve();

        Assert.Equal(new[] { new Vector3(-1f, 0f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), Right }, curve.Points);
        Assert.Equal(1, curve.NumSegments);
        Assert.Equal(Vector3.Zero, Bezier.EvaluateCubic(curve[0], curve[1], curve[2], curve[3], 0.5f));
        Assert.Equal(Right, Bezier.EvaluateCubic(curve[0], curve[1], curve[2], curve[3], 3f));
        Assert.Equal(curve[0], Bezier.EvaluateCubic(curve[0], curve[1], curve[2], curve[3], -1f));
    }

    [Fact]
    public void ClosingAddsMirroredControlsAndOpeningRemovesThem()
    {
        var curve = new BezierCurve { IsClosed = true };

        Assert.Equal(6, curve.NumPoints);
        Assert.Equal(2, curve.NumSegments);
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), curve[4]);
        Assert.Equal(new Vector3(-1.5f, -0.5f, 0f), curve[5]);
        Assert.Equal(new[] { curve[3], curve[4], curve[5], curve[0] }, curve.GetPointsInSegment(1));

        curve.IsClosed = false;
        Assert.Equal(4, curve.NumPoints);
    }

    [Fact]
    public void AddingAnAnchorContinuesTheLastControl()
    {
        var curve = new BezierCurve();

        curve.AddAnchorPoint(new Vector3(2f, 0f, 0f));

        Assert.Equal(new[] { new Vector3(1.5f, 0.5f, 0f), new Vector3(1.75f, 0.25f, 0f), new Vector3(2f, 0f, 0f) }, curve.Points.Skip(4));
    }

    [Fact]
    public void AddingToAClosedCurveKeepsTheClosingSegmentLast()
    {
        var curve = new BezierCurve { IsClosed = true };
        var closing = curve.Points.Skip(4).ToArray();

        curve.AddAnchorPoint(new Vector3(2f, 0f, 0f));

        Assert.Equal(9, curve.NumPoints);
        Assert.Equal(new Vector3(2f, 0f, 0f), curve[6]);
        Assert.Equal(closing, curve.Points.Skip(7));
    }

    [Fact]
    public void SplittingDerivesTheNewAnchorsControls()
    {
        var curve = new BezierCurve();

        curve.SplitSegment(new Vector3(0f, 1f, 0f), 0);

        Assert.Equal(7, curve.NumPoints);
        Assert.Equal(new Vector3(0f, 1f, 0f), curve[3]);
        Assert.Equal(curve[3].Y, curve[2].Y, 5);
        Assert.Equal(curve[3].Y, curve[4].Y, 5);
        Assert.True(curve[2].X < 0f && curve[4].X > 0f);
    }

    [Fact]
    public void DeletingKeepsAtLeastOneSegmentOpenOrTwoClosed()
    {
        var curve = new BezierCurve();
        curve.DeleteAnchorPoint(0);
        Assert.Equal(4, curve.NumPoints);

        curve.AddAnchorPoint(new Vector3(2f, 0f, 0f));
        curve.DeleteAnchorPoint(6);
        Assert.Equal(new[] { new Vector3(-1f, 0f, 0f), new Vector3(-0.5f, 0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), Right }, curve.Points);

        curve.IsClosed = true;
        curve.DeleteAnchorPoint(3);
        Assert.Equal(6, curve.NumPoints);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.DeleteAnchorPoint(2));
    }

    [Fact]
    public void MovingAnAnchorCarriesItsControlsAndMovingAControlTurnsTheOpposite()
    {
        var curve = new BezierCurve();
        curve.AddAnchorPoint(new Vector3(3f, 0f, 0f));

        curve.MovePoint(3, new Vector3(1f, 1f, 0f));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), curve[2]);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), curve[4]);

        curve.MovePoint(2, new Vector3(1f, 0f, 0f));
        Assert.Equal(1f, curve[4].X, 5);
        Assert.Equal(1f + MathF.Sqrt(0.5f), curve[4].Y, 5);
    }

    [Fact]
    public void AutomaticControlsFollowTheAnchorsAndCannotBeMovedByHand()
    {
        var curve = new BezierCurve();
        curve.AddAnchorPoint(new Vector3(3f, 0f, 0f));
        curve.AutoSetControlPoints = true;
        var points = curve.Points.ToArray();

        Assert.Equal(Vector3.Zero, points[2]);
        Assert.Equal(new Vector3(2f, 0f, 0f), points[4]);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), points[1]);
        curve.MovePoint(2, new Vector3(5f, 5f, 5f));
        Assert.Equal(points, curve.Points);

        curve.MovePoint(3, new Vector3(1f, 2f, 0f));
        Assert.Equal(curve[2].Y, curve[4].Y, 5);
        Assert.Equal(2f, curve[2].Y, 5);
    }

    [Fact]
    public void EvenlySpacedPointsStepAlongTheCurveAndStopShortOfItsEnd()
    {
        var curve = new BezierCurve();
        curve[1] = new Vector3(-1f / 3f, 0f, 0f);
        curve[2] = new Vector3(1f / 3f, 0f, 0f);

        var points = curve.CalculateEvenlySpacedPoints(0.6f, 10f);

        Assert.Equal(4, points.Length);
        for (var i = 0; i < points.Length; i++)
            Assert.Equal(-1f + 0.6f * i, points[i].X, 3);
        Assert.Single(curve.CalculateEvenlySpacedPoints(5f, 10f));
        Assert.InRange(curve.CalculateEvenlySpacedPointsInSegment(0).Length, 20, 21);
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.CalculateEvenlySpacedPoints(0f, 10f));
    }

    [Theory]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 12f, 10f)]
    [InlineData(false, 2.5f, 2.5f)]
    [InlineData(true, 25f, 5f)]
    [InlineData(true, -3f, 0f)]
    public void PointAtDistanceWalksThePolyline(bool closed, float distance, float expectedX)
    {
        var curve = new BezierCurve { IsClosed = closed };
        var polyline = new List<Vector3> { Vector3.Zero, new(4f, 0f, 0f), new(4f, 0f, 0f), new(10f, 0f, 0f) };

        var point = curve.GetPointAtDistance(polyline, 10f, distance);

        Assert.Equal(expectedX, point.X, 4);
    }

    [Fact]
    public void ZeroLengthsGiveAPointNotNaN()
    {
        var closed = new BezierCurve { IsClosed = true };
        var polyline = new List<Vector3> { Vector3.Zero, Vector3.Zero, new(10f, 0f, 0f) };

        Assert.Equal(Vector3.Zero, closed.GetPointAtDistance(polyline, 10f, 0f));
        Assert.Equal(new Vector3(4f, 0f, 0f), closed.GetPointAtDistance(polyline, 0f, 4f));
    }

    [Fact]
    public void EvaluatingTakesTAsAShareOfTheWholeCurve()
    {
        var curve = new BezierCurve();
        curve.AddAnchorPoint(new Vector3(3f, 0f, 0f));

        Assert.Equal(curve[3], curve.EvaluateBezier(0.5f));
        Assert.Equal(curve[6], curve.EvaluateBezier(1f));
        Assert.Equal(curve[0], curve.EvaluateBezier(0f));
    }
}
