using Brelvik.Widgets;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Widgets.UI;

public sealed class ButtonEventTriggerTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();
    private readonly ButtonEventTrigger m_Trigger =
        new GameObject("Button", typeof(RectTransform), typeof(ButtonEventTrigger)).GetComponent<ButtonEventTrigger>();
    private readonly PointerEventData m_Pointer = new(null);
    private readonly List<string> m_Raised = new();

    public ButtonEventTriggerTests()
    {
        m_Trigger.Down += () => m_Raised.Add("Down");
        m_Trigger.Up += () => m_Raised.Add("Up");
        m_Trigger.Released += () => m_Raised.Add("Released");
    }

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void ReleaseOverTheObjectRaisesUpThenReleased()
    {
        m_Trigger.OnPointerEnter(m_Pointer);
        m_Trigger.OnPointerDown(m_Pointer);
        m_Trigger.OnPointerUp(m_Pointer);
        Assert.Equal(["Down", "Up", "Released"], m_Raised);
    }

    [Fact]
    public void DraggedOffBeforeReleaseRaisesDownAndReleasedButNotUp()
    {
        m_Trigger.OnPointerEnter(m_Pointer);
        m_Trigger.OnPointerDown(m_Pointer);
        m_Trigger.OnPointerExit(m_Pointer);
        m_Trigger.OnPointerUp(m_Pointer);
        Assert.Equal(["Down", "Released"], m_Raised);
    }

    [Fact]
    public void ClearKeepsOnlyReleasedListeners()
    {
        m_Trigger.Clear();
        m_Trigger.OnPointerEnter(m_Pointer);
        m_Trigger.OnPointerDown(m_Pointer);
        m_Trigger.OnPointerUp(m_Pointer);
        Assert.Equal(["Released"], m_Raised);
    }
}
