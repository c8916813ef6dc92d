using System.Numerics;

namespace Engine;

/// <summary>
/// One graphic's share of a <see cref="UIDrawList"/>: its triangles (a range of indices, with one texture or none)
/// and its glyphs (still in the graphic's local space, with the matrix that places them), clipped to
/// <see cref="Clip"/> (screen pixels) when <see cref="HasClip"/>.
/// </summary>
public readonly record struct UIDrawCommand(
    Graphic Graphic,
    Texture Texture,
    int IndexStart,
    int IndexCount,
    int GlyphStart,
    int GlyphCount,
    Matrix4x4 LocalToTarget,
    bool HasClip,
    Rect Clip,
    Color OutlineColor,
    float OutlineWidth);
