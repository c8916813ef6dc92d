namespace Engine;

public enum GradientMode
{
    /// <summary>Colours and alphas interpolate linearly between keys.</summary>
    Blend = 0,
    /// <summary>Each key's value holds until its time.</summary>
    Fixed = 1,
}
