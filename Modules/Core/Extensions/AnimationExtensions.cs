using Engine;

/// <summary>Animation curves.</summary>
public static class AnimationExtensions
{
    /// <summary>The time of the curve's last key; the curve must have one.</summary>
    public static float GetDuration(this AnimationCurve curve) => curve.Duration;

    /// <summary>
    /// A new curve mirrored in time: each key moves to duration − t with its tangents swapped and negated and its
    /// weights swapped. The source is not changed.
    /// </summary>
    public static AnimationCurve Reverse(this AnimationCurve curve) => curve.Mirrored();
}
