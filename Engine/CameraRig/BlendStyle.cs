namespace Engine;

/// <summary>How a brain moves from one virtual camera to the next.</summary>
public enum BlendStyle
{
    Cut = 0,
    EaseInOut = 1,
    EaseIn = 2,
    EaseOut = 3,
    Linear = 4,
}
