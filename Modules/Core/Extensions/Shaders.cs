using Engine;

/// <summary>Shaders' colour properties.</summary>
public static class Shaders
{
    /// <summary>A new list of the names of the shader's colour properties, in property order.</summary>
    public static List<string> GetColorPropertiesNames(this Shader shader)
    {
        var names = new List<string>();
        for (var i = 0; i < shader.PropertyCount; i++)
            if (shader.GetPropertyType(i) == ShaderPropertyType.Color)
                names.Add(shader.GetPropertyName(i));
        return names;
    }

    public static bool ContainsColorPropertiesNames(this Shader shader) => shader.GetColorPropertiesNames().Count > 0;

    /// <summary>Gives the colour property names and returns whether there is any.</summary>
    public static bool TryGetColorPropertiesNames(this Shader shader, out List<string> names)
    {
        names = shader.GetColorPropertiesNames();
        return names.Count > 0;
    }
}
