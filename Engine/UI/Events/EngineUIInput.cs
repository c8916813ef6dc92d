namespace Engine;

/// <summary>
/// The event system's default input: the fingers of the engine's input (the mouse is finger 0 on desktop),
/// the navigation and editing keys, and the characters of the keys that went down this frame (US layout,
/// shift for capitals), since the input model has no text-entry stream of its own.
/// </summary>
public sealed class EngineUIInput : IUIInput
{
    private static readonly (KeyCode Key, char Plain, char Shifted)[] s_CharacterKeys = BuildCharacterKeys();

    private readonly List<char> m_Typed = new();
    private int m_TypedFrame = -1;

    public int PointerCount => Input.TouchCount;

    public PointerSample GetPointer(int index)
    {
        var touch = Input.GetTouch(index);
        var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
        return new PointerSample(touch.FingerId, touch.Position, !ended, touch.Phase == TouchPhase.Began, ended);
    }

    public int TypedCharacterCount
    {
        get
        {
            CollectTyped();
            return m_Typed.Count;
        }
    }

    public char GetTypedCharacter(int index)
    {
        CollectTyped();
        return m_Typed[index];
    }

    public bool WasKeyPressed(UIKey key) => Input.GetKeyDown(key switch
    {
        UIKey.Submit => KeyCode.Return,
        UIKey.Cancel => KeyCode.Escape,
        UIKey.Backspace => KeyCode.Backspace,
        UIKey.Delete => KeyCode.Delete,
        UIKey.Left => KeyCode.LeftArrow,
        UIKey.Right => KeyCode.RightArrow,
        UIKey.Up => KeyCode.UpArrow,
        _ => KeyCode.DownArrow,
    });

    private void CollectTyped()
    {
        if (m_TypedFrame == Time.FrameCount)
            return;
        m_TypedFrame = Time.FrameCount;
        m_Typed.Clear();
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        foreach (var (key, plain, shifted) in s_CharacterKeys)
        {
            if (Input.GetKeyDown(key))
                m_Typed.Add(shift ? shifted : plain);
        }
    }

    private static (KeyCode, char, char)[] BuildCharacterKeys()
    {
        var keys = new List<(KeyCode, char, char)>
        {
            (KeyCode.Space, ' ', ' '),
            (KeyCode.Minus, '-', '_'),
            (KeyCode.Equals, '=', '+'),
            (KeyCode.Comma, ',', '<'),
            (KeyCode.Period, '.', '>'),
            (KeyCode.Slash, '/', '?'),
        };
        const string digitShifts = ")!@#$%^&*(";
        for (var d = 0; d < 10; d++)
            keys.Add((KeyCode.Alpha0 + d, (char)('0' + d), digitShifts[d]));
        for (var c = 0; c < 26; c++)
            keys.Add((KeyCode.A + c, (char)('a' + c), (char)('A' + c)));
        return keys.ToArray();
    }
}
