using System.Numerics;

namespace Engine;

/// <summary>
/// Sets the scale factor of the root screen-space canvas on its object so a layout made for
/// <see cref="ReferenceResolution"/> fits the screen. With <see cref="MatchWidthOrHeight"/> 0 the width
/// matches, with 1 the height, in between a blend in log space.
/// </summary>
[RequireComponent(typeof(Canvas))]
public class CanvasScaler : Behaviour
{
    private float m_Match;
    private float m_ScaleFactor = 1f;

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public float MatchWidthOrHeight
    {
        get => m_Match;
        set => m_Match = Mathf.Clamp01(value);
    }

    /// <summary>The scale factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => m_ScaleFactor;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), "A scale factor must be positive.");
            m_ScaleFactor = value;
        }
    }

    /// <summary>The canvas scale factor for a screen of this size in pixels.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f
            || screen.X <= 0f || screen.Y <= 0f)
            return m_ScaleFactor;
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logWidth, logHeight, m_Match));
    }
}
