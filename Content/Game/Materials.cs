using Engine;

namespace Content.Game;

/// <summary>Named one-colour materials for the lit, unlit, hull and see-through shaders.</summary>
public static class Materials
{
    public static Material Lit(string name, Color color) => new(Shader.Find("Standard")) { Name = name, Color = color };

    public static Material Lit(string name, uint rgb) => Lit(name, Palette.Hex(rgb));

    public static Material Unlit(string name, Color color) => new(Shader.Find("Unlit/Color")) { Name = name, Color = color };

    /// <summary>A hull material: only its back faces draw, so a hull slightly larger than a body rims it.</summary>
    public static Material Hull(string name, Color color) => new(Shader.Find("Unlit/Hull")) { Name = name, Color = color };

    public static Material Hull(string name, uint rgb) => Hull(name, Palette.Hex(rgb));

    public static Material Transparent(string name, Color color) => new(Shader.Find("Unlit/Transparent")) { Name = name, Color = color };
}
