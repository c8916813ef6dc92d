namespace Engine;

/// <summary>Pixel layouts of a CPU-readable texture. RGB24 keeps alpha at 1; Alpha8 keeps only alpha.</summary>
public enum TextureFormat
{
    RGBA32,
    RGB24,
    Alpha8,
}
