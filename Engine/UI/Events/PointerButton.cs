namespace Engine;

/// <summary>Which button (or a finger, as the left button) drives a pointer.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
