namespace Engine;

/// <summary>How a curve is read before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>Holds the first or last key's value.</summary>
    Clamp = 0,
    Loop = 1,
    PingPong = 2,
}
