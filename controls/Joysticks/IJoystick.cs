using System.Numerics;

namespace Brelvik.Controls;

/// <summary>An on-screen joystick's output.</summary>
public interface IJoystick
{
    /// <summary>Direction times strength; length at most 1.</summary>
    Vector2 NormalizedDirection { get; }

    /// <summary><see cref="NormalizedDirection"/> on the ground plane: x on x, y on z.</summary>
    Vector3 NormalizedDirection3D { get; }
}
