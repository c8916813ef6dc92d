using System.Numerics;

namespace Engine;

/// <summary>
/// Polls the input source at the start of every frame and derives the frame's touches, buttons and keys.
/// With <see cref="MouseAsTouch"/> the left mouse button is finger 0 while the platform reports no touches.
/// A change of screen size is passed on to the cameras.
/// </summary>
public sealed class InputSystem : WorldSystem
{
    public const int MouseFingerId = 0;

    private readonly RawInput m_Raw = new();
    private readonly List<RawTouch> m_RawTouches = new();
    private readonly TouchTracker m_Tracker = new();
    private readonly bool[] m_KeysBefore = new bool[RawInput.KeyCount];
    private readonly bool[] m_ButtonsBefore = new bool[3];
    private IInputSource m_Source = new HeadlessInputSource();

    public override SystemPhases Phases => SystemPhases.EarlyUpdate;

    public override int Order => -1000;

    /// <summary>Where input comes from; a fresh world reads a <see cref="HeadlessInputSource"/>.</summary>
    public IInputSource Source
    {
        get => m_Source;
        set => m_Source = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool MouseAsTouch { get; set; } = true;

    public ScreenMetrics Screen => m_Raw.Screen;

    public List<Touch> Touches => m_Tracker.Touches;

    public Vector2 MousePosition => m_Raw.MousePosition;

    public Vector2 ScrollDelta => m_Raw.ScrollDelta;

    public Gyroscope Gyro { get; } = new();

    public override void EarlyUpdate()
    {
        Array.Copy(m_Raw.Keys, m_KeysBefore, m_KeysBefore.Length);
        Array.Copy(m_Raw.MouseButtons, m_ButtonsBefore, m_ButtonsBefore.Length);
        m_Source.Poll(m_Raw);
        m_RawTouches.Clear();
        m_RawTouches.AddRange(m_Raw.Touches);
        if (MouseAsTouch && m_RawTouches.Count == 0 && m_Raw.MouseButtons[(int)MouseButton.Left])
            m_RawTouches.Add(new RawTouch(MouseFingerId, m_Raw.MousePosition));
        m_Tracker.Update(m_RawTouches);
    }

    public bool GetKey(KeyCode key) => m_Raw.Keys[(int)key];

    public bool GetKeyDown(KeyCode key) => m_Raw.Keys[(int)key] && !m_KeysBefore[(int)key];

    public bool GetKeyUp(KeyCode key) => !m_Raw.Keys[(int)key] && m_KeysBefore[(int)key];

    public bool AnyKey => Array.IndexOf(m_Raw.Keys, true) >= 0 || Array.IndexOf(m_Raw.MouseButtons, true) >= 0;

    public bool GetMouseButton(int button) => m_Raw.MouseButtons[CheckButton(button)];

    public bool GetMouseButtonDown(int button) => m_Raw.MouseButtons[CheckButton(button)] && !m_ButtonsBefore[button];

    public bool GetMouseButtonUp(int button) => !m_Raw.MouseButtons[CheckButton(button)] && m_ButtonsBefore[button];

    private static int CheckButton(int button)
    {
        if ((uint)button > 2)
            throw new ArgumentOutOfRangeException(nameof(button), "Mouse buttons are 0 (left), 1 (right) and 2 (middle).");
        return button;
    }
}
