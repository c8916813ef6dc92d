using System.Numerics;

namespace Engine;

/// <summary>A UI vertex ready to draw: screen pixels (x right, y up from the bottom-left) for screen-space canvases, world units for world-space ones.</summary>
public record struct UIDrawVertex(Vector3 Position, Vector2 Uv, Color Color);
