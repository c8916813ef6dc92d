using System.Numerics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Reads the mouse, keyboard and window. Positions are mapped into the letterboxed game picture (pixels from its
/// bottom-left); the mouse stands in for touch (the input model makes the left button finger 0).
/// raylib keeps only the latest state of a mouse button or key, so the host reads them after every event poll
/// (<see cref="ReadAfterEventPoll"/>), also between frames (<see cref="PollEventsBetweenFrames"/>): a click shorter
/// than a frame then still shows as held for one frame and released in the next. A key tap can be shorter than one
/// event poll; raylib's queue of key presses still holds it, so each queued press counts as one.
/// </summary>
internal sealed class RaylibInputSource(int aspectWidth, int aspectHeight) : IInputSource
{
    private static readonly Raylib_cs.MouseButton[] s_Buttons =
        [Raylib_cs.MouseButton.Left, Raylib_cs.MouseButton.Right, Raylib_cs.MouseButton.Middle];

    private readonly SampledButton[] m_Buttons = [new(), new(), new()];
    private readonly SampledButton[] m_Keys = KeyMap.Pairs.Select(_ => new SampledButton()).ToArray();
    private readonly int[] m_KeyPresses = new int[KeyMap.Pairs.Length];
    private Vector2 m_Scroll;

    /// <summary>The window was asked to close during a poll between frames.</summary>
    public bool CloseRequested { get; private set; }

    public void Poll(RawInput into)
    {
        var area = Area();
        into.Screen = ScreenMetrics.Full(area.Width, area.Height, Dpi());
        into.Touches.Clear();
        var pointer = Pointer(area);
        into.MousePosition = pointer;
        for (var i = 0; i < m_Buttons.Length; i++)
        {
            into.MouseButtons[i] = m_Buttons[i].NextFrame(pointer, out var at);
            if (i == 0)
                into.MousePosition = at;
        }
        into.ScrollDelta = m_Scroll;
        m_Scroll = Vector2.Zero;
        for (var i = 0; i < m_Keys.Length; i++)
            into.Keys[(int)KeyMap.Pairs[i].Key] = m_Keys[i].NextFrame(Vector2.Zero, out _);
    }

    /// <summary>Takes what raylib's last event poll left: the buttons, the wheel movement and a close request.</summary>
    public void ReadAfterEventPoll()
    {
        CloseRequested |= WindowShouldClose();
        m_Scroll += GetMouseWheelMoveV();
        var pointer = Pointer(Area());
        for (var i = 0; i < m_Buttons.Length; i++)
            m_Buttons[i].Sample(IsMouseButtonDown(s_Buttons[i]), pointer);
        ReadKeys();
    }

    /// <summary>Takes the presses raylib queued in its last event poll (the poll empties the queue first), then the keys.</summary>
    private void ReadKeys()
    {
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            var index = KeyMap.IndexOf(key);
            if (index >= 0)
                m_KeyPresses[index]++;
        }
        for (var i = 0; i < m_Keys.Length; i++)
        {
            m_Keys[i].Sample(IsKeyDown(KeyMap.Pairs[i].Raylib), m_KeyPresses[i], Vector2.Zero);
            m_KeyPresses[i] = 0;
        }
    }

    /// <summary>An extra event poll while the host waits for the next frame.</summary>
    public void PollEventsBetweenFrames()
    {
        PollInputEvents();
        ReadAfterEventPoll();
    }

    private Letterbox Area() => Letterbox.Fit(GetScreenWidth(), GetScreenHeight(), aspectWidth, aspectHeight);

    private static Vector2 Pointer(Letterbox area)
    {
        var mouse = GetMousePosition();
        return new Vector2(mouse.X - area.X, area.Height - (mouse.Y - area.Y));
    }

    /// <summary>Pixels per inch of the monitor, or 0 when it reports no physical size.</summary>
    private static float Dpi()
    {
        var monitor = GetCurrentMonitor();
        var millimetres = GetMonitorPhysicalWidth(monitor);
        return millimetres > 0 ? GetMonitorWidth(monitor) / (millimetres / 25.4f) : 0f;
    }
}
