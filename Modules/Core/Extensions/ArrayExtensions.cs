/// <summary>Arrays: filling, shuffling, sums and norms.</summary>
public static partial class ArrayExtensions
{
    public static void Fill<T>(this T[] array, T value) => System.Array.Fill(array, value);

    /// <summary>The same as <see cref="Fill{T}"/>.</summary>
    public static void Populate<T>(this T[] array, T value) => Fill(array, value);

    /// <summary>Shuffles in place into a single cycle: no element keeps its place (see <see cref="CollectionExtensions.Shuffle{T}"/>).</summary>
    public static void Shuffle<T>(this T[] array) => CollectionExtensions.Shuffle(array);

    public static float Sum(this float[] array)
    {
        var sum = 0f;
        foreach (var value in array)
            sum += value;
        return sum;
    }

    public static double Sum(this double[] array)
    {
        var sum = 0d;
        foreach (var value in array)
            sum += value;
        return sum;
    }

    /// <summary>The sum in 32-bit integers; it wraps on overflow.</summary>
    public static int Sum(this int[] array)
    {
        var sum = 0;
        foreach (var value in array)
            sum = unchecked(sum + value);
        return sum;
    }

    /// <summary>The Euclidean norm: the square root of the sum of squares.</summary>
    public static float Norm(this float[] array)
    {
        var sum = 0f;
        foreach (var value in array)
            sum += value * value;
        return MathF.Sqrt(sum);
    }

    /// <summary>
    /// Divides the first (a's length) elements of res by the norm of a; pass the same array twice to normalise it
    /// in place. A zero norm gives infinities or NaN.
    /// </summary>
    public static void Normalize(this float[] a, ref float[] res)
    {
        var norm = a.Norm();
        for (var i = 0; i < a.Length; i++)
            res[i] /= norm;
    }
}
