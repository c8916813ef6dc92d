using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Turns its object toward a target (plus an offset) at each physics step, then tilts it by fixed angles.</summary>
public class LookTarget : Behaviour
{
    public Transform m_Target;
    public Vector3 m_Offset;
    public Vector3 m_UpVector;
    public float m_RotationX;
    public float m_RotationY;

    protected override void OnFixedUpdate()
    {
        if (m_Target == null)
            return;
        Transform.LookAt(m_Target.Position + m_Offset, m_UpVector);
        Transform.Rotate(Vector3.UnitX, m_RotationX);
        Transform.Rotate(Vector3.UnitY, m_RotationY);
    }
}
