using System.Numerics;
using Engine;

namespace Brelvik.Pooling.Demo;

/// <summary>Takes an object from a pool and puts it at a random point of the demo's square.</summary>
public static class DemoPoolPlacement
{
    /// <summary>Half the side of the square the objects land in, at z 1.</summary>
    public const float POSITION_DELTA = 5f;

    public static GameObject TakeAtRandomPosition(ObjectPool pool)
    {
        var taken = pool.PoolTake();
        taken.Transform.Position = GetRandomPosition();
        return taken;
    }

    public static Vector3 GetRandomPosition() =>
        new(RandomSource.Range(-POSITION_DELTA, POSITION_DELTA), RandomSource.Range(-POSITION_DELTA, POSITION_DELTA), 1f);
}
