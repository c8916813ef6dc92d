using System.Numerics;
using Brelvik.Controls;
using Engine;
using Toolkit.Tests.Controls.ControlLibrary;

namespace Toolkit.Tests.Controls.Joysticks;

/// <summary>A full-screen touch panel with a 200 × 200 base (radius 100) at the screen centre (270, 480).</summary>
public class MovableVirtualJoystickTests : IDisposable
{
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly ControlsScene m_Scene = new();
    private readonly MovableVirtualJoystick m_Joystick;
    private readonly RectTransform m_Base;
    private readonly List<Vector2> m_Moves = new();

    public MovableVirtualJoystickTests()
    {
        var panelRect = ControlsScene.InactivePanel();
        var panel = panelRect.GameObject;
        m_Base = Child("base", panelRect, 200f);
        var stick = Child("stick", m_Base, 50f);
        m_Joystick = panel.AddComponent<MovableVirtualJoystick>();
        m_Joystick.Joystick = m_Base;
        m_Joystick.Stick = stick;
        m_Joystick.OnJoystickMove += m_Moves.Add;
        panel.SetActive(true);
        new GameObject("EventSystem", typeof(EventSystem));
        m_Scene.World.Step();
    }

    public void Dispose() => m_Scene.Dispose();

    private static RectTransform Child(string name, RectTransform parent, float size)
    {
        var rect = (RectTransform)new GameObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = new Vector2(size, size);
        return rect;
    }

    [Fact]
    public void FingerOnThePanelSteersTheJoystick()
    {
        var pressed = 0;
        var released = 0;
        m_Joystick.OnJoystickPressed += () => pressed++;
        m_Joystick.OnJoystickReleased += () => released++;

        m_Scene.Fingers.Touch(0, Centre);
        m_Scene.World.Step();
        m_Scene.Fingers.Touch(0, Centre + new Vector2(0f, 50f));
        m_Scene.World.Step();
        Assert.Equal(new Vector2(0f, 0.5f), m_Joystick.NormalizedDirection);
        Assert.Equal(new Vector3(0f, 0f, 0.5f), m_Joystick.NormalizedDirection3D);
        Assert.Equal(new Vector2(0f, 0.5f), m_Moves[^1]);

        m_Scene.Fingers.Release(0);
        m_Scene.World.Step();
        Assert.Equal((1, 1), (pressed, released));
        Assert.False(m_Joystick.IsDragging);
        Assert.Equal(Vector2.Zero, m_Joystick.NormalizedDirection);
        Assert.Equal(Vector2.Zero, m_Joystick.Stick.AnchoredPosition);
    }

    [Theory]
    [InlineData(50f, 0.5f, 50f)]
    [InlineData(200f, 1f, 100f)]
    [InlineData(0f, 0f, 0f)]
    public void DirectionIsClampedToTheRim(float drag, float length, float stickX)
    {
        m_Joystick.AnchorOnScreen(Centre);
        m_Joystick.MoveTo(Centre + new Vector2(drag, 0f));
        Assert.Equal(length, m_Joystick.NormalizedDirection.Length(), 4);
        Assert.Equal(stickX, m_Joystick.Stick.AnchoredPosition.X, 3);
    }

    [Fact]
    public void OutsideTheCircleTheAnchorFollowsByTheOvershoot()
    {
        m_Joystick.MoveJoystickWhenOutsideCircle = true;
        m_Joystick.AnchorOnScreen(Centre);
        m_Joystick.MoveTo(Centre + new Vector2(200f, 0f));
        Assert.Equal(new Vector2(1f, 0f), m_Joystick.NormalizedDirection);

        m_Joystick.MoveTo(Centre + new Vector2(150f, 0f));
        Assert.Equal(0.5f, m_Joystick.NormalizedDirection.X, 4);
    }

    [Fact]
    public void WithoutAutoUpdateMovesWaitForManualUpdate()
    {
        m_Joystick.AutoUpdate = false;
        m_Joystick.AnchorOnScreen(Centre);
        m_Joystick.MoveTo(Centre + new Vector2(50f, 0f));
        m_Scene.World.Step(3);
        Assert.Empty(m_Moves);
        m_Joystick.ManualUpdate();
        Assert.Equal([new Vector2(0.5f, 0f)], m_Moves);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 60f)]
    public void ReleaseReturnsTheBaseOnlyWhenAsked(bool reset, float expectedX)
    {
        m_Joystick.MoveJoystickOnAnchor = true;
        m_Joystick.ResetPositionOnRelease = reset;
        m_Joystick.AnchorOnScreen(Centre + new Vector2(60f, 0f));
        Assert.Equal(60f, m_Base.AnchoredPosition.X, 3);
        m_Joystick.Enabled = false;
        Assert.False(m_Joystick.IsDragging);
        Assert.Equal(expectedX, m_Base.AnchoredPosition.X, 3);
    }
}
