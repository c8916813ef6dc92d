using System.Numerics;

namespace tamsori.KLX;

/// <summary>Picks a live crowd follower for aiming.</summary>
public static class FollowerUtils
{
    /// <summary>A uniformly drawn live follower, or null when the crowd is empty.</summary>
    public static CrowdFollower GetRandomFollower()
    {
        var crowd = CrowdManager.Instance;
        if (crowd == null)
            return null;
        var count = crowd.LiveFollowerCount();
        if (count == 0)
            return null;
        var pick = Engine.RandomSource.Range(0, count);
        foreach (var follower in crowd.Followers)
        {
            if (follower == null)
                continue;
            if (pick-- == 0)
                return follower;
        }
        return null;
    }

    /// <summary>The live follower nearest to the point; among equal distances the last one wins.</summary>
    public static CrowdFollower GetClosestFollower(Vector3 startPosition)
    {
        var crowd = CrowdManager.Instance;
        if (crowd == null)
            return null;
        CrowdFollower closest = null;
        var best = float.MaxValue;
        foreach (var follower in crowd.Followers)
        {
            if (follower == null)
                continue;
            var distance = Vector3.Distance(follower.Transform.Position, startPosition);
            if (distance <= best)
            {
                best = distance;
                closest = follower;
            }
        }
        return closest;
    }
}
