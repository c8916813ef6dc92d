using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Input;

public class TouchPhaseTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly HeadlessInputSource m_Source = new();

    public TouchPhaseTests()
    {
        Engine.Input.Source = m_Source;
    }

    public void Dispose()
    {
        m_World.Dispose();
    }

    private static Touch[] Frame() => Engine.Input.Touches.ToArray();

    [Fact]
    public void OneFingerGoesThroughBeganMovedStationaryEndedThenDisappears()
    {
        m_Source.Touch(3, new Vector2(10, 20));
        m_World.Step();
        Assert.Equal([new Touch(3, new Vector2(10, 20), Vector2.Zero, TouchPhase.Began)], Frame());

        m_Source.Touch(3, new Vector2(15, 18));
        m_World.Step();
        Assert.Equal([new Touch(3, new Vector2(15, 18), new Vector2(5, -2), TouchPhase.Moved)], Frame());

        m_World.Step();
        Assert.Equal([new Touch(3, new Vector2(15, 18), Vector2.Zero, TouchPhase.Stationary)], Frame());

        m_Source.Release(3);
        m_World.Step();
        Assert.Equal([new Touch(3, new Vector2(15, 18), Vector2.Zero, TouchPhase.Ended)], Frame());

        m_World.Step();
        Assert.Empty(Frame());
    }

    [Fact]
    public void TwoFingersKeepTheirOwnPhasesAndLiftedOnesComeLast()
    {
        m_Source.Touch(0, new Vector2(1, 1));
        m_World.Step();
        m_Source.Touch(1, new Vector2(50, 50));
        m_Source.Touch(0, new Vector2(2, 1));
        m_World.Step();
        Assert.Equal([(0, TouchPhase.Moved), (1, TouchPhase.Began)], Frame().Select(t => (t.FingerId, t.Phase)));

        m_Source.Release(0);
        m_World.Step();
        Assert.Equal([(1, TouchPhase.Stationary), (0, TouchPhase.Ended)], Frame().Select(t => (t.FingerId, t.Phase)));

        m_Source.Touch(0, new Vector2(9, 9));
        m_World.Step();
        Assert.Equal([(1, TouchPhase.Stationary), (0, TouchPhase.Began)], Frame().Select(t => (t.FingerId, t.Phase)));
        Assert.Equal(Vector2.Zero, Frame()[1].DeltaPosition);
    }

    [Fact]
    public void CancelledFingerIsReportedOnceAndNeverEnds()
    {
        m_Source.Touch(2, new Vector2(5, 5));
        m_World.Step();
        m_Source.Cancel(2);
        m_World.Step();
        Assert.Equal([TouchPhase.Cancelled], Frame().Select(t => t.Phase));
        m_World.Step();
        Assert.Empty(Frame());
    }

    [Fact]
    public void LeftMouseButtonIsFingerZeroWhileNoFingerIsDown()
    {
        m_Source.MoveMouse(new Vector2(100, 200));
        m_Source.SetMouseButton(MouseButton.Left, true);
        m_World.Step();
        Assert.Equal([new Touch(0, new Vector2(100, 200), Vector2.Zero, TouchPhase.Began)], Frame());
        Assert.True(Engine.Input.GetMouseButtonDown(0));

        m_Source.MoveMouse(new Vector2(110, 190));
        m_World.Step();
        Assert.Equal([new Touch(0, new Vector2(110, 190), new Vector2(10, -10), TouchPhase.Moved)], Frame());
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));

        m_Source.SetMouseButton(MouseButton.Left, false);
        m_World.Step();
        Assert.Equal([TouchPhase.Ended], Frame().Select(t => t.Phase));
        Assert.True(Engine.Input.GetMouseButtonUp(0));

        Engine.Input.MouseAsTouch = false;
        m_Source.SetMouseButton(MouseButton.Left, true);
        m_World.Step();
        Assert.Empty(Frame());
    }

    [Fact]
    public void KeysAreDownOnTheirFirstFrameHeldAfterAndUpOnRelease()
    {
        m_Source.SetKey(KeyCode.Escape, true);
        m_World.Step();
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));
        m_World.Step();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Engine.Input.GetKey(KeyCode.Escape));
        m_Source.SetKey(KeyCode.Escape, false);
        m_World.Step();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void ScreenReportsTheSourceMetricsWithASaneDpiAndNoGyroscope()
    {
        m_Source.SetScreen(new ScreenMetrics(1080, 1920, 0f, new Rect(0, 60, 1080, 1800)));
        m_World.Step();
        Assert.Equal((1080, 1920), (Screen.Width, Screen.Height));
        Assert.Equal(Screen.DefaultDpi, Screen.Dpi);
        Assert.Equal(new Rect(0, 60, 1080, 1800), Screen.SafeArea);

        Assert.Equal(new Vector2Int(1080, 1920), Camera.ScreenSize);

        var gyro = Engine.Input.Gyro;
        gyro.Enabled = true;
        Assert.False(gyro.IsSupported);
        Assert.False(gyro.Enabled);
    }
}
