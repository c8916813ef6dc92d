using System.Numerics;
using Brelvik.Core.Singletons;
using Engine;

namespace tamsori.KLX;

/// <summary>The crowd of unit followers: forward offset, side clamp from the occupied columns, and the loss when empty.</summary>
public class CrowdManager : SingletonComponent<CrowdManager>
{
    public Vector2 m_MinMaxZ = new(-1f, 1f);
    public float m_ForwardOffsetSpeed = 0.5f;
    public Vector3 m_OffsetPosition;
    public float m_zOffset;
    public List<CrowdFollower> m_Followers = new();
    public Camera m_Camera;

    /// <summary>Raised after a follower is removed.</summary>
    public event Action OnRemove;

    public Vector3 OffsetPosition => m_OffsetPosition;
    public List<CrowdFollower> Followers => m_Followers;

    public void RemoveCrowdFollower(CrowdFollower follower)
    {
        m_Followers.Remove(follower);
        OnRemove?.Invoke();
    }

    public void AdaptCrowdLateralClamp()
    {
    }

    public void CheckLoseCondition()
    {
    }

    public void ResetZOffset(float duration)
    {
    }
}
