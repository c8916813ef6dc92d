namespace Engine;

public enum ShaderPropertyType
{
    Color,
    Float,
    Vector,
    Texture,
}
