/*
 * Checks how MoveLateral turns pixel drags into a sideways target, keeps that target within a
 * range and animates both. The constructor prepares a screen and an orthographic camera with a
 * simple scale, so expected positions can be worked out by hand. A drag changes TargetPosition at
 * once, and ManualUpdate then carries it over to the object's local X. The animations are advanced
 * by stepping the world instead.
 */
using System.Numerics;
using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.Motion;

public sealed class MoveLateralTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessInputSource m_Input = new();
    private readonly MoveLateral m_Mover;
    private readonly Camera m_Camera;

    /// <summary>An orthographic camera 600 pixels wide that sees 6 world units across: 100 pixels per unit.</summary>
    public MoveLateralTests()
    {
        // The input source is static and the screen size enters the pixel-to-unit conversion, so
        // both are set before the camera and mover exist.
        Engine.Input.Source = m_Input;
        m_Input.SetScreen(ScreenMetrics.Full(600, 1200, 0f));
        m_World.Step();
        var camera = new GameObject("Camera", typeof(Camera));
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        m_Camera = camera.GetComponent<Camera>();
        m_Camera.Orthographic = true;
        // Half the visible height: 12 units over 1200 pixels gives the 100 pixels per unit.
        m_Camera.OrthographicSize = 6f;
        m_Mover = new GameObject("Runner", typeof(MoveLateral)).GetComponent<MoveLateral>();
        m_Mover.SetCamera(m_Camera);
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// 100 pixels are 1 unit, doubled by the gain to 2. The 40 pixels of vertical drag must have no
    /// effect.
    /// </summary>
    [Fact]
    public void DragOfAHundredPixelsWithGainTwoMovesTwoUnits()
    {
        m_Mover.StartMove();
        m_Mover.UpdateTargetPosition(new Vector2(100f, 40f));
        m_Mover.ManualUpdate();

        Assert.Equal(2f, m_Mover.TargetPosition, 3);
        Assert.Equal(2f, m_Mover.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, m_Mover.Transform.LocalPosition.Y);
    }

    [Fact]
    public void DragPastTheRangeStopsAtItsEdge()
    {
        m_Mover.StartMove();
        // Asks for 20 units, far past the default range of -3 to 3. The next drag asks for -100
        // and must end at the other edge.
        m_Mover.UpdateTargetPosition(new Vector2(1000f, 0f));
        Assert.Equal(3f, m_Mover.TargetPosition);
        m_Mover.UpdateTargetPosition(new Vector2(-5000f, 0f));
        Assert.Equal(-3f, m_Mover.TargetPosition);
    }

    [Fact]
    public void DragsWhileStoppedAreIgnored()
    {
        m_Mover.UpdateTargetPosition(new Vector2(100f, 0f));
        m_Mover.ManualUpdate();
        Assert.Equal(0f, m_Mover.TargetPosition);
        Assert.Equal(0f, m_Mover.Transform.LocalPosition.X);
    }

    [Fact]
    public void ZeroWidthRangeLeavesTheTargetUntouched()
    {
        m_Mover.ClampValue = Vector2.Zero;
        m_Mover.StartMove();
        m_Mover.UpdateTargetPosition(new Vector2(100f, 0f));
        m_Mover.ManualUpdate();
        Assert.Equal(0f, m_Mover.TargetPosition);
        // Comparisons with NaN are false, so a 0 / 0 from the empty range is tested for
        // explicitly.
        Assert.False(float.IsNaN(m_Mover.Transform.LocalPosition.X));
    }

    [Fact]
    public void WithoutACameraTheDragIsLoggedAndIgnored()
    {
        using var log = new TestLog();
        m_Mover.SetCamera(null);
        m_Mover.StartMove();
        m_Mover.UpdateTargetPosition(new Vector2(100f, 0f));
        Assert.True(log.Contains(LogSeverity.Error, "You need a referenced <b>Camera</b> to update the target position!"));
        Assert.Equal(0f, m_Mover.TargetPosition);
    }

    [Fact]
    public void LateralAnimationMovesObjectAndTargetAndCanBeStopped()
    {
        m_Mover.StartMove();
        m_Mover.StartLateralPositionAnimation(2f, 0.5f);
        // A little longer than the animation, so that its last frame has run.
        m_World.StepSeconds(0.6f);
        Assert.Equal(2f, m_Mover.Transform.Position.X, 3);
        Assert.Equal(2f, m_Mover.TargetPosition, 3);

        m_Mover.StartLateralPositionAnimation(-2f, 1f);
        m_World.Step(10);
        m_Mover.StopLateralPositionAnimation();
        var stoppedAt = m_Mover.TargetPosition;
        m_World.StepSeconds(1f);
        Assert.Equal(stoppedAt, m_Mover.TargetPosition);
        // Strictly between both ends, which shows that the second animation was cut off before
        // reaching -2.
        Assert.InRange(stoppedAt, -1.99f, 1.99f);
    }

    [Fact]
    public void ClampAnimationChangesTheRangeAndResetReturnsToTheStartRange()
    {
        m_Mover.StartMove();
        m_Mover.StartClampAnimation(new Vector2(-1f, 1f), 0.5f);
        m_World.StepSeconds(0.6f);
        Assert.Equal(new Vector2(-1f, 1f), m_Mover.ClampValue);

        // Takes only a duration: the range to return to is the one the mover started with, not the
        // animated one.
        m_Mover.ResetClamp(0.5f);
        m_World.StepSeconds(0.6f);
        Assert.Equal(new Vector2(-3f, 3f), m_Mover.ClampValue);
    }
}
