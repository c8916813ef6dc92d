namespace Engine;

/// <summary>The backend lights with the first directional light; point lights are kept for callers but not drawn.</summary>
public enum LightType
{
    Directional,
    Point,
}
