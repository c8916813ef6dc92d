using Brelvik.SeededRandom;

namespace Brelvik.Math;

/// <summary>
/// Picks and gaussian values drawn from a <see cref="LehmerRandom"/>; a generator of null means
/// <see cref="LehmerRandom.GlobalInstance"/>.
/// </summary>
public static class Random
{
    private const float TWO_PI = 6.2831855f;

    public static T GetRandomElementFromWeightedList<T>(IList<T> items, IList<float> weights) =>
        GetRandomElementFromWeightedList(items, weights, 0f, null, out _);

    /// <summary>
    /// One draw in [0, sumWeight] (a sum of 0 means the sum of all weights); the first item whose running
    /// weight reaches the draw. A draw beyond every item (a sum above the items' weights) picks the last item.
    /// </summary>
    public static T GetRandomElementFromWeightedList<T>(
        IList<T> items, IList<float> weights, float sumWeight, LehmerRandom generator, out int index)
    {
        if (items.Count == 0)
            throw new ArgumentException("No item to pick from.", nameof(items));
        generator ??= LehmerRandom.GlobalInstance;
        if (sumWeight == 0f)
        {
            for (var i = 0; i < weights.Count; i++)
                sumWeight += weights[i];
        }

        var draw = generator.Range(0f, sumWeight);
        var runningSum = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            runningSum += weights[i];
            if (draw <= runningSum)
            {
                index = i;
                return items[i];
            }
        }

        index = items.Count - 1;
        return items[index];
    }

    public static T GetRandomFromList<T>(IList<T> list, LehmerRandom generator = null) =>
        list[RandomIndex(list.Count, generator)];

    public static T GetRandomFromHashSet<T>(HashSet<T> set, LehmerRandom generator = null) =>
        GetRandomFromList(new List<T>(set), generator);

    /// <summary>Up to count distinct integers of [minValue, maxValue], in draw order.</summary>
    public static List<int> GetRandomNonDuplicateInts(int minValue, int maxValue, int count, LehmerRandom generator = null)
    {
        var pool = new List<int>(maxValue - minValue + 1);
        for (var value = minValue; value <= maxValue; value++)
            pool.Add(value);
        return DrawDistinct(pool, count, generator);
    }

    public static List<T> GetRandomNonDuplicates<T>(IList<T> list, int count, LehmerRandom generator = null) =>
        DrawDistinct(new List<T>(list), count, generator);

    /// <summary>Draws the same numbers as the list form over the set's enumeration order.</summary>
    public static List<T> GetRandomNonDuplicates<T>(HashSet<T> set, int count, LehmerRandom generator = null)
    {
        var elements = new List<T>(set);
        var positions = GetRandomNonDuplicateInts(0, elements.Count - 1, System.Math.Clamp(count, 0, elements.Count), generator);
        var result = new List<T>(positions.Count);
        foreach (var position in positions)
            result.Add(elements[position]);
        return result;
    }

    /// <summary>Distinct elements whose positions cluster around the middle of the remaining pool.</summary>
    public static List<T> GetRandomGaussianNonDuplicates<T>(IList<T> list, int count, LehmerRandom generator = null)
    {
        var pool = new List<T>(list);
        count = System.Math.Clamp(count, 0, pool.Count);
        var result = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            var k = RandomGaussianRange(0, pool.Count, generator);
            result.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return result;
    }

    /// <summary>
    /// Box-Muller from two draws. Logarithm and cosine run in double precision and are rounded to single,
    /// so the values do not depend on the platform's single-precision maths.
    /// </summary>
    public static float RandomGaussian(float mean, float stdDev, LehmerRandom generator = null)
    {
        generator ??= LehmerRandom.GlobalInstance;
        var u1 = generator.Range(0f, 1f);
        var u2 = generator.Range(0f, 1f);
        var logU1 = (float)System.Math.Log(u1);
        var z = MathF.Sqrt(-2f * logU1) * (float)System.Math.Cos(u2 * TWO_PI);
        return z * stdDev + mean;
    }

    /// <summary>A gaussian value around the middle of the range (six standard deviations wide), clamped to it.</summary>
    public static float RandomGaussianRange(float minValue, float maxValue, LehmerRandom generator = null)
    {
        var value = RandomGaussian((minValue + maxValue) * 0.5f, (maxValue - minValue) / 6f, generator);
        // Written so that a NaN (a zero-width range drawn from the zero state) lands on minValue.
        return !(value >= minValue) ? minValue : value > maxValue ? maxValue : value;
    }

    /// <summary>The float form over [minValue, maxValue − 1], rounded half to even.</summary>
    public static int RandomGaussianRange(int minValue, int maxValue, LehmerRandom generator = null) =>
        (int)MathF.Round(RandomGaussianRange((float)minValue, (float)(maxValue - 1), generator));

    /// <summary>
    /// One draw of an index into a collection of count elements. The draw can equal count (fraction 1.0);
    /// the index is then clamped to the last element, so each pick still makes exactly one draw.
    /// </summary>
    internal static int RandomIndex(int count, LehmerRandom generator)
    {
        generator ??= LehmerRandom.GlobalInstance;
        return System.Math.Min(generator.Range(0, count), count - 1);
    }

    private static List<T> DrawDistinct<T>(List<T> pool, int count, LehmerRandom generator)
    {
        count = System.Math.Clamp(count, 0, pool.Count);
        var result = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            var k = RandomIndex(pool.Count, generator);
            result.Add(pool[k]);
            pool.RemoveAt(k);
        }
        return result;
    }
}
