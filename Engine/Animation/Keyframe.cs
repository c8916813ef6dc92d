namespace Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, the slopes arriving and leaving, and the weights
/// that stretch those slopes' handles along the time axis (a fraction of the segment, one third when unweighted).
/// An infinite tangent makes the segment hold its start value (a step).
/// </summary>
public struct Keyframe
{
    public const float DefaultWeight = 1f / 3f;

    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;
    public float InWeight;
    public float OutWeight;
    public WeightedMode WeightedMode;

    public Keyframe(float time, float value) : this(time, value, 0f, 0f) { }

    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = DefaultWeight;
        OutWeight = DefaultWeight;
        WeightedMode = WeightedMode.None;
    }

    /// <summary>A key weighted on the sides given by mode (both by default).</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight,
        WeightedMode weightedMode = WeightedMode.Both)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = inWeight;
        OutWeight = outWeight;
        WeightedMode = weightedMode;
    }

    internal readonly float EffectiveInWeight =>
        (WeightedMode & WeightedMode.In) != 0 ? Mathf.Clamp01(InWeight) : DefaultWeight;

    internal readonly float EffectiveOutWeight =>
        (WeightedMode & WeightedMode.Out) != 0 ? Mathf.Clamp01(OutWeight) : DefaultWeight;

    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Key({Time}, {Value}, in {InTangent}/{InWeight}, out {OutTangent}/{OutWeight}, {WeightedMode})");
}
