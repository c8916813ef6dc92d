namespace Engine;

/// <summary>
/// Hashes 64-bit keys by mixing all their bits. Pair keys (two slot numbers) and cell keys (three packed coordinates)
/// collide badly under the default hash, which only folds the two halves together.
/// </summary>
internal sealed class MixedKeyComparer : IEqualityComparer<long>
{
    public static readonly MixedKeyComparer Instance = new();

    public bool Equals(long a, long b) => a == b;

    public int GetHashCode(long key) => Hash(key);

    public static int Hash(long key)
    {
        var z = (ulong)key;
        z = (z ^ (z >> 33)) * 0xFF51AFD7ED558CCDul;
        z = (z ^ (z >> 33)) * 0xC4CEB9FE1A85EC53ul;
        return (int)(z ^ (z >> 33));
    }
}
