using System.Numerics;

namespace Engine;

/// <summary>Screen points and UI rectangles: where a pixel falls on a rectangle of a screen-space canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>The point of the rectangle's plane under a screen point, in its local space; false when the rectangle is edge-on or not on a screen-space canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var canvas = Canvas.FindParentCanvas(rect);
        if (canvas == null)
            return false;
        var root = canvas.RootCanvas;
        if (root.RenderMode == RenderMode.WorldSpace)
            return false;
        return TryScreenToPlane(CanvasSystem.Current.LocalToTarget(rect, root), screenPoint, out localPoint);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>Casts the screen point along +z into the local z = 0 plane of a local-to-screen matrix.</summary>
    internal static bool TryScreenToPlane(Matrix4x4 localToScreen, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(localToScreen, out var screenToLocal))
            return false;
        var origin = Vector3.Transform(new Vector3(screenPoint, 0f), screenToLocal);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, screenToLocal);
        if (MathF.Abs(direction.Z) < 1e-6f)
            return false;
        var t = -origin.Z / direction.Z;
        local = new Vector2(origin.X + direction.X * t, origin.Y + direction.Y * t);
        return true;
    }
}
