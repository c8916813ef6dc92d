using System.Numerics;

namespace Engine;

/// <summary>The shape of a camera shake: how far it moves and turns on each axis at full gain, and how fast.</summary>
[Serializable]
public sealed class NoiseProfile
{
    /// <summary>World units on the camera's own x, y and z at gain 1.</summary>
    public Vector3 PositionAmplitude = new(0.1f, 0.1f, 0f);

    /// <summary>Degrees about the camera's own x, y and z at gain 1.</summary>
    public Vector3 RotationAmplitude = new(1f, 1f, 0.5f);

    /// <summary>Main shakes per second at frequency gain 1.</summary>
    public float Frequency = 1f;
}
