using System.Numerics;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Pushes every 2D body inside its trigger with a constant force. Only a body on the entering collider's own
/// object is pushed; a collider on a child of a body is left alone.
/// </summary>
public class WindZone2D : Behaviour
{
    /// <summary>Direction of the wind in degrees, counter-clockwise from world +x.</summary>
    public float m_Angle;

    public float m_Strength;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.TryGetComponent<Rigidbody2D>(out var body))
            body.AddForce(Vector2.UnitX.Rotate(m_Angle) * m_Strength);
    }
}
