using System.Numerics;
using Engine;

namespace Brelvik.JellyPhysics.Demo;

/// <summary>Turns its object about the world up axis at 50 degrees per second.</summary>
public class Rotator : Behaviour
{
    private const float DEGREES_PER_SECOND = 50f;

    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitY, DEGREES_PER_SECOND * Time.DeltaTime, Space.World);
}
