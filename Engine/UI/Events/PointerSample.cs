using System.Numerics;

namespace Engine;

/// <summary>
/// One pointer as the input reports it this frame: a finger or the mouse, at a screen position in pixels from
/// the bottom-left corner, whether it is down and whether it went down or up since the last frame.
/// A pointer that is not reported in a frame has gone (a lifted finger).
/// </summary>
public readonly record struct PointerSample(
    int Id,
    Vector2 Position,
    bool IsDown,
    bool PressedThisFrame,
    bool ReleasedThisFrame,
    PointerButton Button = PointerButton.Left);
