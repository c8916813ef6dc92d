using System.Numerics;

namespace tamsori.KLX;

/// <summary>Picks a crowd follower for aiming.</summary>
public static class FollowerUtils
{
    public static CrowdFollower GetRandomFollower() => null;

    public static CrowdFollower GetClosestFollower(Vector3 startPosition) => null;
}
