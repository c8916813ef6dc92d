using System.Numerics;
using Engine;
using Engine.Testing;
using Drawer = Brelvik.DrawLine.DrawLine;

namespace Toolkit.Tests.LineDrawing;

public sealed class DrawLineTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessInputSource m_Input = new();
    private readonly Drawer m_Drawer;

    /// <summary>An orthographic camera on the z axis over a 600 × 1200 screen: 100 pixels per world unit, (0, 0) at the centre.</summary>
    public DrawLineTests()
    {
        Engine.Input.Source = m_Input;
        m_Input.SetScreen(ScreenMetrics.Full(600, 1200, 0f));
        m_World.Step();
        var camera = new GameObject("Camera", typeof(Camera));
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Tag = Camera.MainCameraTag;
        var lens = camera.GetComponent<Camera>();
        lens.Orthographic = true;
        lens.OrthographicSize = 6f;
        m_Drawer = Drawer(useCollider: true);
    }

    public void Dispose() => m_World.Dispose();

    private static Vector2 Screen(float x, float y) => new(300f + 100f * x, 600f + 100f * y);

    private Drawer Drawer(bool useCollider, bool withCollider = true, bool eraseOnNewDraw = false, bool eraseOnRelease = false)
    {
        var go = new GameObject("Drawer");
        go.SetActive(false);
        var drawer = go.AddComponent<Drawer>();
        drawer.m_StandaloneControls = false;
        drawer.m_UseEdgeCollider = useCollider;
        drawer.m_EraseOnNewDraw = eraseOnNewDraw;
        drawer.m_EraseOnRelease = eraseOnRelease;
        drawer.m_LineTemplate = Templates.Build(() => withCollider
            ? new GameObject("Line", typeof(LineRenderer), typeof(EdgeCollider2D))
            : new GameObject("Line", typeof(LineRenderer)));
        go.SetActive(true);
        return drawer;
    }

    private static Vector2[] Points(Drawer drawer)
    {
        var line = drawer.GetCurrentLine().GetComponent<LineRenderer>();
        return Enumerable.Range(0, line.PositionCount).Select(i => new Vector2(line.GetPosition(i).X, line.GetPosition(i).Y)).ToArray();
    }

    [Fact]
    public void APressAndReleaseLeavesALineOfTwoEqualPoints()
    {
        m_Drawer.NotifyInputPressed(0, Screen(1f, 2f), 0f);
        m_Drawer.NotifyInputReleased(0, Screen(1f, 2f), 0f);

        var expected = new[] { new Vector2(1f, 2f), new Vector2(1f, 2f) };
        Assert.Equal(expected, Points(m_Drawer).Select(Round));
        Assert.Equal(expected, m_Drawer.GetCurrentLine().GetComponent<EdgeCollider2D>().Points.Select(Round));
        Assert.Same(m_Drawer.Transform, m_Drawer.GetCurrentLine().Transform.Parent);
    }

    [Fact]
    public void MovesAddAPointOnlyBeyondATenthOfAUnit()
    {
        m_Drawer.NotifyInputPressed(3, Screen(0f, 0f), 0f);

        m_Drawer.NotifyInputMoved(3, Screen(0.09f, 0f), Vector2.Zero, 0f);
        Assert.Equal(2, Points(m_Drawer).Length);
        m_Drawer.NotifyInputMoved(3, Screen(0.11f, 0f), Vector2.Zero, 0f);
        m_Drawer.NotifyInputMoved(5, Screen(2f, 0f), Vector2.Zero, 0f);

        var points = Points(m_Drawer);
        Assert.Equal(3, points.Length);
        Assert.Equal(0.11f, points[2].X, 4);
        Assert.Equal(3, m_Drawer.GetCurrentLine().GetComponent<EdgeCollider2D>().PointCount);
    }

    [Fact]
    public void ASecondFingerNeitherStartsNorEndsALine()
    {
        m_Drawer.NotifyInputPressed(0, Screen(0f, 0f), 0f);
        var first = m_Drawer.GetCurrentLine();

        m_Drawer.NotifyInputPressed(1, Screen(1f, 1f), 0f);
        m_Drawer.NotifyInputReleased(1, Screen(1f, 1f), 0f);
        m_Drawer.NotifyInputMoved(0, Screen(0.5f, 0f), Vector2.Zero, 0f);

        Assert.Same(first, m_Drawer.GetCurrentLine());
        Assert.Equal(3, Points(m_Drawer).Length);
    }

    [Fact]
    public void LinesAccumulateUnlessErased()
    {
        Draw(m_Drawer, 2);
        m_World.Step();
        Assert.Equal(2, m_Drawer.Transform.ChildCount);

        var erasing = Drawer(useCollider: false, eraseOnNewDraw: true);
        Draw(erasing, 3);
        m_World.Step();
        Assert.Equal(1, erasing.Transform.ChildCount);

        var releasing = Drawer(useCollider: false, eraseOnRelease: true);
        Draw(releasing, 2);
        m_World.Step();
        Assert.Equal(0, releasing.Transform.ChildCount);
    }

    [Fact]
    public void ATemplateWithoutAColliderGetsOneWhenAsked()
    {
        using var log = new TestLog();
        var drawer = Drawer(useCollider: true, withCollider: false);

        drawer.NotifyInputPressed(0, Screen(0f, 0f), 0f);

        Assert.Equal(2, drawer.GetCurrentLine().GetComponent<EdgeCollider2D>().PointCount);
        Assert.True(log.Contains(LogSeverity.Warning, "no edge collider"));
    }

    [Fact]
    public void NewLinesTakeTheMaterialSet()
    {
        var material = new Material("Unlit/Color");
        m_Drawer.SetMaterial(material);

        m_Drawer.NotifyInputPressed(0, Screen(0f, 0f), 0f);

        Assert.Same(material, m_Drawer.GetCurrentLine().GetComponent<LineRenderer>().SharedMaterial);
    }

    [Fact]
    public void StandaloneItPumpsTheControlsAndLeavesThemWithItsObject()
    {
        var go = new GameObject("Standalone");
        go.SetActive(false);
        var drawer = go.AddComponent<Drawer>();
        drawer.m_LineTemplate = m_Drawer.m_LineTemplate;
        go.SetActive(true);
        m_World.Step();

        m_Input.Touch(4, Screen(1f, 1f));
        m_World.Step();
        Assert.NotNull(drawer.GetCurrentLine());
        m_Input.Release(4);
        m_World.Step();

        using var log = new TestLog();
        EngineObject.Destroy(go);
        m_World.Step();
        drawer.StartControls();
        drawer.StopControls();
        Assert.Empty(log.AtLeast(LogSeverity.Warning));
    }

    private static void Draw(Drawer drawer, int lines)
    {
        for (var i = 0; i < lines; i++)
        {
            drawer.NotifyInputPressed(0, Screen(i, 0f), 0f);
            drawer.NotifyInputReleased(0, Screen(i, 0f), 0f);
        }
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
