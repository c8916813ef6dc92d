using System.Numerics;
using Engine;

namespace tamsori.KLX;

/// <summary>Spring-like follower of one unit toward its grid cell's anchor under the runner.</summary>
public class CrowdFollower : Behaviour
{
    public float m_MaxDistanceFromTarget = 1f;
    public float m_Acceleration = 30f;
    public float m_AccelerationMaxDistance = 50f;
    public float m_Attenuation = 0.3f;
    public Vector2 m_RandomAttenuationValues = new(-0.06f, 0.06f);
    public Vector3 m_FollowOffset;
    public Vector3 m_LeftOffset;
    public Vector3 m_RightOffset;
    public Vector3 m_HorizontalOffset;
    public float m_RandomAttenuation = 0.5f;
    public CrowdManager m_Crowd;
    public Transform m_Target;
    public Vector3 m_Velocity;

    public void Initialize(CrowdManager crowd, Transform transformFollow)
    {
        m_Crowd = crowd;
        m_Target = transformFollow;
    }

    public void FollowTarget()
    {
    }
}
