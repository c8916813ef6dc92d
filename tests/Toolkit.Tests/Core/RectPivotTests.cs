/*
 * Checks that changing a pivot through SetPivot leaves the rectangle where it is, and that
 * CopyFrom reproduces another rectangle. Panel builds a panel inside a scaled, possibly turned
 * screen, and Corners records its outline in world space. Comparing the outlines before and after
 * a call shows any shift, whichever local values were rewritten to avoid it.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class RectPivotTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private RectTransform Rect(string name, RectTransform parent = null)
    {
        var rect = (RectTransform)m_World.Object(name, typeof(RectTransform)).Transform;
        // Passing false keeps the local values instead of the world placement, so the new
        // rectangle starts from its defaults inside the parent.
        if (parent != null)
            rect.SetParent(parent, false);
        return rect;
    }

    private static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    private static void AssertSameCorners(Vector3[] expected, Vector3[] actual)
    {
        // Corners are compared by distance because turning and scaling leave small rounding
        // errors.
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(expected[i], actual[i]) < 1e-3f, $"corner {i}: expected {expected[i]}, got {actual[i]}");
    }

    /// <summary>A panel in a screen; the screen may be turned and scaled, the panel scaled and turned.</summary>
    private RectTransform Panel(Vector2 anchorMin, Vector2 anchorMax, float screenTurn, float panelTurn, Vector3 panelScale)
    {
        // The screen's own turn and scale make a correction worked out in local units differ from
        // one in world units, so mixing the two would shift the corners.
        var screen = Rect("screen");
        screen.SizeDelta = new Vector2(540f, 960f);
        screen.Rotation = Quaternion.Euler(0f, 0f, screenTurn);
        screen.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var panel = Rect("panel", screen);
        panel.AnchorMin = anchorMin;
        panel.AnchorMax = anchorMax;
        panel.SizeDelta = new Vector2(120f, 80f);
        panel.AnchoredPosition = new Vector2(15f, -25f);
        panel.LocalRotation = Quaternion.Euler(0f, 0f, panelTurn);
        panel.LocalScale = panelScale;
        return panel;
    }

    /// <summary>
    /// The columns are the two anchors, the screen's turn, the panel's turn, the panel's scale and
    /// the new pivot. The last two rows have differing anchors, so the panel stretches with the
    /// screen.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, float, Vector3, Vector2> Cases => new()
    {
        { new(0.5f, 0.5f), new(0.5f, 0.5f), 0f, 0f, Vector3.One, new(0f, 0f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), 0f, 30f, new(2f, 0.5f, 1f), new(1f, 0.25f) },
        { new(0f, 0f), new(0f, 0f), 90f, 0f, Vector3.One, new(1f, 1f) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), 40f, -20f, new(1f, 3f, 1f), new(0f, 1f) },
        { new(0f, 0f), new(1f, 1f), 0f, 0f, Vector3.One, new(0f, 0f) },
        { new(0.2f, 0f), new(0.8f, 1f), 25f, 10f, new(2f, 1f, 1f), new(1f, 0.3f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PivotChangeKeepsTheRectangleInPlace(Vector2 anchorMin, Vector2 anchorMax, float screenTurn, float panelTurn,
        Vector3 panelScale, Vector2 pivot)
    {
        var panel = Panel(anchorMin, anchorMax, screenTurn, panelTurn, panelScale);
        var before = Corners(panel);
        var size = panel.Size;

        // SetPivot returns the rectangle it was called on, so calls can be chained.
        Assert.Same(panel, panel.SetPivot(pivot));

        Assert.Equal(pivot, panel.Pivot);
        // The size must match exactly: the pivot change may rewrite the position but not the size.
        Assert.Equal(size, panel.Size);
        AssertSameCorners(before, Corners(panel));
    }

    [Fact]
    public void NewPivotSitsAtItsPointOfTheRectangle()
    {
        var panel = Panel(new(0.5f, 0.5f), new(0.5f, 0.5f), 0f, 0f, Vector3.One);
        var corners = Corners(panel);

        panel.SetPivot(Vector2.Zero);

        // The pivot (0, 0) is the first corner. The corners were read before the change, which
        // works because the rectangle itself must not move.
        Assert.True(Vector3.Distance(corners[0], panel.Position) < 1e-3f);
    }

    [Fact]
    public void CopyFromTakesPivotAnchorsPositionAndSize()
    {
        var source = Panel(new(0.1f, 0.2f), new(0.3f, 0.4f), 0f, 0f, Vector3.One);
        source.Pivot = new Vector2(0.25f, 0.75f);
        // The copy needs the same parent, since anchors are fractions of the parent's rectangle
        // and equal values elsewhere would give another place.
        var copy = Rect("copy", (RectTransform)source.Parent);

        copy.CopyFrom(source);

        Assert.Equal((source.Pivot, source.AnchorMin, source.AnchorMax, source.SizeDelta),
            (copy.Pivot, copy.AnchorMin, copy.AnchorMax, copy.SizeDelta));
        Assert.True(Vector3.Distance(source.Position, copy.Position) < 1e-3f);
        AssertSameCorners(Corners(source), Corners(copy));
    }
}
