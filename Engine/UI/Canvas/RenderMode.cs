namespace Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>In screen pixels, placed in front of a camera (drawn after the 3D scene, under overlays).</summary>
    ScreenSpaceCamera,

    /// <summary>In the 3D scene at its transform, drawn with the scene.</summary>
    WorldSpace,
}
