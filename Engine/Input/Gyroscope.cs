using System.Numerics;

namespace Engine;

/// <summary>The device's gyroscope. Desktops have none: it reports unsupported and stays disabled at rest.</summary>
public sealed class Gyroscope
{
    private bool m_Enabled;

    public bool IsSupported => false;

    /// <summary>Stays false where the gyroscope is unsupported.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set => m_Enabled = value && IsSupported;
    }

    /// <summary>Seconds between readings.</summary>
    public float UpdateInterval { get; set; } = 0.01f;

    public Quaternion Attitude => Quaternion.Identity;

    public Vector3 RotationRate => Vector3.Zero;
}
