namespace Engine.Tweening;

/// <summary>How a rotation tween reaches its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the rotation the angles describe (never more than half a turn).</summary>
    Shortest,

    /// <summary>Every Euler angle moves from its current value to the one given, whole turns beyond 360° included.</summary>
    Full,
}
