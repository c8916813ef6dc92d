namespace Engine;

/// <summary>Stored for renderers; the backend draws no shadows.</summary>
public enum ShadowCastingMode
{
    Off,
    On,
    TwoSided,
    ShadowsOnly,
}
