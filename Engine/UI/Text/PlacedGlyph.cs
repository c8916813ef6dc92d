using System.Numerics;

namespace Engine;

/// <summary>
/// A laid-out character or inline sprite: its pen position on the baseline in the label's local space,
/// its font size and advance there, and the index of its <see cref="TextElement"/>.
/// </summary>
public readonly record struct PlacedGlyph(Vector2 Origin, float Size, float Advance, int Element);
