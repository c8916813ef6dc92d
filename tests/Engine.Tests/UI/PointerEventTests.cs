/*
 * Drives a simulated finger and keyboard through the event system and checks which objects get
 * which events, and in what order. Recorders made by Target all write to one list, so events of
 * different objects can be compared as a single sequence. The scene's Press, Move, Release and Tap
 * feed the input, and the events are in the list when they return. The exit that follows a release
 * comes only with the next world step, so tests that do not step do not expect it.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public class PointerEventTests : IDisposable
{
    private static readonly Vector2 s_Centre = new(270f, 480f);
    /// <summary>
    /// Lies clear of the targets in these tests, the largest of which reaches 150 from the centre.
    /// </summary>
    private static readonly Vector2 s_Outside = new(20f, 20f);

    private readonly UIScene m_Scene = new();
    private readonly EventSystem m_EventSystem;
    private readonly Canvas m_Canvas;
    private readonly List<string> m_Events = new();

    /// <summary>
    /// The event system is made along with the canvas because input reaches no object without one.
    /// </summary>
    public PointerEventTests()
    {
        m_EventSystem = m_Scene.EventSystem();
        m_Canvas = m_Scene.Canvas("canvas");
    }

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// The Image gives the pointer something to hit; the recorder alone has no area. Its own list
    /// is replaced by the shared one before any input is sent.
    /// </summary>
    private T Target<T>(string name, Component parent, Vector2 position, Vector2 size) where T : EventRecorder
    {
        var rect = m_Scene.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size, null, typeof(Image), typeof(T));
        var recorder = rect.GetComponent<T>();
        recorder.Events = m_Events;
        return recorder;
    }

    [Fact]
    public void AClickIsEnterDownUpClick()
    {
        Target<EventRecorder>("button", m_Canvas, Vector2.Zero, new Vector2(100f, 100f));

        m_Scene.Press(s_Centre);
        Assert.Equal(new[] { "button:enter", "button:down" }, m_Events);
        m_Scene.Release();
        // Once the finger is up, this step notices that the pointer has gone and sends the exit.
        m_Scene.World.Step();

        Assert.Equal(new[] { "button:enter", "button:down", "button:up", "button:click", "button:exit" }, m_Events);
    }

    [Fact]
    public void ADragBeginsPastTheThresholdAndEndsOnRelease()
    {
        Target<DragRecorder>("handle", m_Canvas, Vector2.Zero, new Vector2(200f, 200f));

        m_Scene.Press(s_Centre);
        // A move of 5 stays under the drag threshold, so it leaves no event.
        m_Scene.Move(s_Centre + new Vector2(5f, 0f));
        m_Scene.Move(s_Centre + new Vector2(25f, 0f));
        m_Scene.Move(s_Centre + new Vector2(30f, 0f));
        m_Scene.Release();

        // The drag begins at 25, and its first delta is counted from the previous position, not
        // from the press: 25 - 5 = 20, then 30 - 25 = 5. The finger is still over the handle at
        // release, so a click is sent as well, before the end of the drag.
        Assert.Equal(new[]
        {
            "handle:enter", "handle:down", "handle:init-drag",
            "handle:begin-drag", "handle:drag 20", "handle:drag 5",
            "handle:up", "handle:click", "handle:end-drag",
        }, m_Events);
    }

    [Fact]
    public void ReleasingAfterLeavingTheObjectSendsUpButNoClick()
    {
        Target<DragRecorder>("handle", m_Canvas, Vector2.Zero, new Vector2(100f, 100f));

        m_Scene.Press(s_Centre);
        m_Scene.Move(s_Outside);
        m_Scene.Release();

        // The handle keeps getting the drag after the finger has left it, with a delta of 20 - 270
        // = -250. The release is not over the handle, so the click is missing.
        Assert.Equal(new[]
        {
            "handle:enter", "handle:down", "handle:init-drag",
            "handle:exit", "handle:begin-drag", "handle:drag -250",
            "handle:up", "handle:end-drag",
        }, m_Events);
    }

    [Fact]
    public void EventsGoToTheFirstHandlerUpTheParents()
    {
        var panel = Target<EventRecorder>("panel", m_Canvas, Vector2.Zero, new Vector2(300f, 300f));
        // The icon lies over the panel and takes the hit but handles no events, so they pass up to
        // its parent.
        m_Scene.Add<Image>("icon", panel, Vector2.Zero, new Vector2(100f, 100f));

        m_Scene.Tap(s_Centre);

        Assert.Equal(new[] { "panel:enter", "panel:down", "panel:up", "panel:click" }, m_Events);
    }

    [Fact]
    public void MovingBetweenSiblingsExitsOneAndEntersTheOtherButNotTheirParent()
    {
        var panel = Target<EventRecorder>("panel", m_Canvas, Vector2.Zero, new Vector2(300f, 300f));
        Target<EventRecorder>("left", panel, new Vector2(-60f, 0f), new Vector2(100f, 100f));
        Target<EventRecorder>("right", panel, new Vector2(60f, 0f), new Vector2(100f, 100f));

        m_Scene.Press(s_Centre - new Vector2(60f, 0f));
        m_Scene.Move(s_Centre + new Vector2(60f, 0f));

        // The siblings cover -110 to -10 and 10 to 110 around the centre. On entering, the child
        // comes before its parent, and only the child gets the press. The panel holds both
        // siblings, so the move sends it neither an exit nor a second enter.
        Assert.Equal(new[] { "left:enter", "panel:enter", "left:down", "left:exit", "right:enter" }, m_Events);
    }

    [Fact]
    public void PressingAControlSelectsItAndPressingNothingClearsTheSelection()
    {
        var button = m_Scene.Add<Image>("button", m_Canvas, Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<Button>();

        m_Scene.Tap(s_Centre);
        Assert.Same(button.GameObject, m_EventSystem.CurrentSelectedGameObject);
        Assert.Equal(SelectionState.Selected, button.CurrentSelectionState);

        // A press that hits nothing clears the selection, and the button's state follows.
        m_Scene.Tap(s_Outside);
        Assert.Null(m_EventSystem.CurrentSelectedGameObject);
        Assert.Equal(SelectionState.Normal, button.CurrentSelectionState);
    }

    [Fact]
    public void ArrowKeysMoveTheSelectedObject()
    {
        var trigger = m_Scene.Add<EventTrigger>("trigger", m_Canvas, Vector2.Zero, new Vector2(10f, 10f));
        var moves = new List<MoveDirection>();
        var entry = new EventTriggerEntry(EventTriggerType.Move);
        entry.Callback.AddListener(data => moves.Add(((AxisEventData)data).MoveDir));
        trigger.Triggers.Add(entry);
        // Move events go to the selected object, wherever the pointer is, so one has to be
        // selected first.
        m_EventSystem.SetSelectedGameObject(trigger.GameObject);

        m_Scene.Fingers.SetKey(KeyCode.LeftArrow, true);
        // The key is still held in the second step, yet only one move is expected: holding it does
        // not repeat at once.
        m_Scene.World.Step(2);

        Assert.Equal(new[] { MoveDirection.Left }, moves);
    }

    [Fact]
    public void AnEventTriggerCallsTheEntriesOfEachEvent()
    {
        var trigger = m_Scene.Rect("trigger", m_Canvas, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f), null,
            typeof(InvisibleGraphic), typeof(EventTrigger)).GetComponent<EventTrigger>();
        var calls = new List<string>();
        foreach (var type in new[] { EventTriggerType.PointerDown, EventTriggerType.PointerUp, EventTriggerType.PointerClick })
        {
            var entry = new EventTriggerEntry(type);
            // The loop variable is new in each round, so each callback writes its own type.
            entry.Callback.AddListener(_ => calls.Add(type.ToString()));
            trigger.Triggers.Add(entry);
        }

        m_Scene.Tap(s_Centre);

        Assert.Equal(new[] { "PointerDown", "PointerUp", "PointerClick" }, calls);
    }
}
