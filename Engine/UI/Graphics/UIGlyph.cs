using System.Numerics;

namespace Engine;

/// <summary>
/// A character to draw: the pen position on the baseline in the graphic's local space, the font size there,
/// the face and the style asked for (the backend slants or thickens a face that lacks it) and the colour.
/// </summary>
public record struct UIGlyph(Vector2 Origin, float Size, int Codepoint, FontFace Face, bool Bold, bool Italic, Color Color);
