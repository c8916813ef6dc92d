using System.Numerics;
using Brelvik.SeededRandom;
using Engine;

namespace Brelvik.LevelBuilder;

public static class LevelBuilderUtils
{
    private const float SEED_UPPER_BOUND = 4294967296f;

    /// <summary>A seed drawn uniformly from [1, 2^32] by the engine's unseeded source, truncated; 2^32 saturates.</summary>
    public static uint GenerateRandomSeed()
    {
        var value = RandomSource.Range(1f, SEED_UPPER_BOUND);
        return value >= SEED_UPPER_BOUND ? uint.MaxValue : (uint)value;
    }

    /// <summary>
    /// Copies the template at a world pose under the parent and returns the copy's component of type T;
    /// outside play nothing is created. The default all-zero rotation is taken as identity.
    /// </summary>
    public static T Instantiate<T>(GameObject template, Vector3 position = default, Quaternion rotation = default, Transform parent = null)
        where T : class
    {
        if (!Application.IsPlaying)
            return null;
        var copy = EngineObject.Instantiate(template, position, rotation, parent);
        return copy.GetComponent<T>();
    }

    /// <summary>One draw picking an index below count; a draw that reaches its upper bound picks the last index.</summary>
    internal static int RangeIndex(LehmerRandom generator, int count) => System.Math.Min(generator.Range(0, count), count - 1);
}
