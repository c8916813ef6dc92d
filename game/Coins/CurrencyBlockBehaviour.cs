using Engine;

namespace tamsori.KLX;

/// <summary>A coin on the track: claimed by a unit's touch, it hops onto the unit and is credited.</summary>
public class CurrencyBlockBehaviour : Behaviour
{
    public float m_JumpTime = 0.35f;
    public float m_JumpTimer;
    public bool m_Collected;
    public float m_CollectedXPosition;
    public float m_CollectedZPosition;
    public Transform m_Target;
    public float m_CurrencyAmount;
    public bool m_WaitCollect;

    public void Collect()
    {
    }

    public void AutoCollect(Transform targetTransform, System.Numerics.Vector3 startPosition)
    {
    }

    public void JumpToward(Transform target)
    {
    }

    public void FollowXZ(float ratio)
    {
    }

    public void ResetDefaultValue()
    {
    }
}
