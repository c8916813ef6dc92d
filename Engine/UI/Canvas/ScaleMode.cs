namespace Engine;

/// <summary>How a canvas scaler picks the scale factor.</summary>
public enum ScaleMode
{
    /// <summary>The scale factor set on the scaler, whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to the screen, matching its width, height or a blend.</summary>
    ScaleWithScreenSize,
}
