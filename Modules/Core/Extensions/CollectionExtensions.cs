using Engine;

/// <summary>Lists.</summary>
public static class CollectionExtensions
{
    /// <summary>
    /// Shuffles in place with the engine's random sequence (Sattolo's variant): for i from the last index down to 1,
    /// element i swaps with one drawn from [0, i). Every element leaves its place and the result is a single cycle;
    /// fewer than two elements draw nothing.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = RandomSource.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
