namespace Engine;

/// <summary>Pixel layouts of a render texture. The half and float forms keep full floats on the CPU; the one-channel forms use red only.</summary>
public enum RenderTextureFormat
{
    ARGB32,
    ARGBHalf,
    ARGBFloat,
    RHalf,
    RFloat,
}
