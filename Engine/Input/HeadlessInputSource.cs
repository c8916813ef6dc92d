using System.Numerics;

namespace Engine;

/// <summary>Input fed by code (tests, recorded input): the state set here is what the next frames see.</summary>
public sealed class HeadlessInputSource : IInputSource
{
    private readonly RawInput m_State = new();

    /// <summary>Puts a finger down, or moves it when it is already down.</summary>
    public void Touch(int id, Vector2 position)
    {
        var index = m_State.Touches.FindIndex(t => t.Id == id);
        if (index >= 0)
            m_State.Touches[index] = new RawTouch(id, position);
        else
            m_State.Touches.Add(new RawTouch(id, position));
    }

    public void Release(int id) => m_State.Touches.RemoveAll(t => t.Id == id);

    /// <summary>The platform takes the finger away: reported once as cancelled, then gone.</summary>
    public void Cancel(int id)
    {
        var index = m_State.Touches.FindIndex(t => t.Id == id);
        if (index >= 0)
            m_State.Touches[index] = m_State.Touches[index] with { Cancelled = true };
    }

    public void MoveMouse(Vector2 position) => m_State.MousePosition = position;

    public void SetMouseButton(MouseButton button, bool held) => m_State.MouseButtons[(int)button] = held;

    /// <summary>Wheel movement for the next frame only.</summary>
    public void Scroll(Vector2 delta) => m_State.ScrollDelta += delta;

    public void SetKey(KeyCode key, bool held) => m_State.Keys[(int)key] = held;

    public void SetScreen(ScreenMetrics screen) => m_State.Screen = screen;

    public void Poll(RawInput into)
    {
        m_State.CopyTo(into);
        m_State.ScrollDelta = Vector2.Zero;
        m_State.Touches.RemoveAll(t => t.Cancelled);
    }
}
