using System.Numerics;

namespace Engine;

/// <summary>What the platform reports for one frame: the fingers down, the mouse, the keys held and the screen.</summary>
public sealed class RawInput
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    /// <summary>Fingers down, in platform order.</summary>
    public List<RawTouch> Touches { get; } = new();

    /// <summary>Pixels from the bottom-left of the screen.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Held state of the left, right and middle buttons.</summary>
    public bool[] MouseButtons { get; } = new bool[3];

    /// <summary>Wheel movement this frame (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Held state per <see cref="KeyCode"/>.</summary>
    public bool[] Keys { get; } = new bool[KeyCount];

    public ScreenMetrics Screen { get; set; } = ScreenMetrics.Default;

    internal void CopyTo(RawInput other)
    {
        other.Touches.Clear();
        other.Touches.AddRange(Touches);
        other.MousePosition = MousePosition;
        Array.Copy(MouseButtons, other.MouseButtons, MouseButtons.Length);
        other.ScrollDelta = ScrollDelta;
        Array.Copy(Keys, other.Keys, Keys.Length);
        other.Screen = Screen;
    }
}
