namespace Brelvik.SeededRandom;

public static class SeededRandomExtensions
{
    /// <summary>
    /// Shuffles in place with one draw per position from the last down to 1, swapping i with an index drawn
    /// from [0, i): the result is a single cycle. Lists of fewer than two elements draw nothing.
    /// </summary>
    public static void Shuffle<T>(this IList<T> list, LehmerRandom generator = null)
    {
        generator ??= LehmerRandom.GlobalInstance;
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = generator.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
