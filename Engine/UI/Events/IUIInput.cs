namespace Engine;

/// <summary>What the event system reads each frame: the pointers, the characters typed and the keys it reacts to.</summary>
public interface IUIInput
{
    int PointerCount { get; }

    PointerSample GetPointer(int index);

    int TypedCharacterCount { get; }

    char GetTypedCharacter(int index);

    bool WasKeyPressed(UIKey key);
}
