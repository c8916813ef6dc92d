using System.Numerics;

namespace Engine;

/// <summary>A corner of a UI triangle: position in the graphic's local space, texture coordinate (0,0 bottom-left) and colour.</summary>
public record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);
