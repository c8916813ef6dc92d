namespace Engine;

/// <summary>The kinds of surface the backend knows how to draw.</summary>
public enum ShaderKind
{
    /// <summary>Colour and texture shaded by the directional light and the ambient colour.</summary>
    Lit,

    /// <summary>Colour and texture as they are.</summary>
    Unlit,

    /// <summary>Lit surface with a solid outline ("_OutlineColor", "_OutlineWidth" in world units).</summary>
    Outline,

    /// <summary>Colour as it is on the back faces only: a hull a little larger than a body rims its silhouette.</summary>
    Hull,

    /// <summary>Sprites, lines, particles and text: unlit, alpha-blended, vertex colours.</summary>
    Sprite,
}
