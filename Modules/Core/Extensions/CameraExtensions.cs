using System.Numerics;
using Engine;

/// <summary>Cameras: culling by layer name, normalised screen positions, horizontal fields of view and points on a view plane.</summary>
public static class CameraExtensions
{
    /// <summary>Sets the named layer's bit in the culling mask; a name no layer carries is an argument error.</summary>
    public static void AddCulling(this Camera camera, string layerName) => camera.CullingMask |= LayerBit(layerName);

    /// <summary>Clears the named layer's bit in the culling mask; a name no layer carries is an argument error.</summary>
    public static void RemoveCulling(this Camera camera, string layerName) => camera.CullingMask &= ~LayerBit(layerName);

    /// <summary>The point's screen position divided by the camera's pixel width and height.</summary>
    public static Vector2 GetNormalizedScreenPosition(this Camera camera, Vector3 worldPoint)
    {
        var screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X / camera.PixelWidth, screen.Y / camera.PixelHeight);
    }

    /// <summary>Sets the vertical field of view that gives this horizontal one, in degrees, at the camera's aspect.</summary>
    public static void SetHorizontalFOV(this Camera camera, float horizontalDegrees) =>
        camera.FieldOfView = 2f * MathF.Atan(MathF.Tan(horizontalDegrees * Mathf.Deg2Rad / 2f) / camera.Aspect) * Mathf.Rad2Deg;

    /// <summary>Sets the orthographic size that gives this horizontal half-width at the camera's aspect.</summary>
    public static void SetHorizontalOrthographicSize(this Camera camera, float size) => camera.OrthographicSize = size / camera.Aspect;

    /// <summary>
    /// Where the ray through the screen position meets the plane facing the camera at <paramref name="distance"/>
    /// along its forward axis.
    /// </summary>
    public static Vector3 GetWorldPositionOnPlane(this Camera camera, Vector3 screenPosition, float distance)
    {
        var forward = camera.Transform.Forward;
        var plane = Plane.FromNormalAndPoint(forward, camera.Transform.Position + forward * distance);
        var ray = camera.ScreenPointToRay(screenPosition);
        plane.Raycast(ray, out var enter);
        return ray.GetPoint(enter);
    }

    private static int LayerBit(string layerName)
    {
        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
            throw new ArgumentException($"No layer is named '{layerName}'.", nameof(layerName));
        return 1 << layer;
    }
}
