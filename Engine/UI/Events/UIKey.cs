namespace Engine;

/// <summary>The keys the event system and text entry react to.</summary>
public enum UIKey
{
    Submit,
    Cancel,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
}
