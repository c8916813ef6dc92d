using System.Numerics;

namespace Engine;

/// <summary>A graphic under the pointer: what was hit, where on its rectangle, and its place in the draw order (higher is on top).</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition, Vector2 LocalPosition, int Depth)
{
    public bool IsValid => GameObject != null;
}
