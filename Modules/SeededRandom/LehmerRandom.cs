namespace Brelvik.SeededRandom;

/// <summary>
/// Deterministic Lehmer generator: the sequence depends only on the seed, bit for bit, so stored seeds
/// (level indexes) keep producing the same values. Fractions lie in [0, 1]: the 123 highest states give 1.0.
/// </summary>
public class LehmerRandom
{
    public const uint RNG_NP1 = 279470273;
    public const uint RNG_NP2 = 4294967291;

    private const float TWO_POW_MINUS_32 = 2.3283064e-10f;

    /// <summary>Shared generator, seeded from the clock; used wherever no generator is given.</summary>
    public static LehmerRandom GlobalInstance { get; } = new();

    private uint m_Seed;
    private uint m_Current;

    public LehmerRandom() => SetSeedFromTime();

    public LehmerRandom(uint seed) => SetSeed(seed);

    public uint Seed => m_Seed;

    public uint Current => m_Current;

    /// <summary>Advances once and returns the fraction of the new state, in [0, 1].</summary>
    public float Value
    {
        get
        {
            m_Current = GetRandomUInt();
            return m_Current * TWO_POW_MINUS_32;
        }
    }

    public void SetSeed(uint seed)
    {
        m_Seed = seed;
        m_Current = seed;
    }

    /// <summary>Seeds with the low 32 bits of the local clock's tick count.</summary>
    public void SetSeedFromTime() => SetSeed(unchecked((uint)DateTime.Now.Ticks));

    /// <summary>Sets the state only; <see cref="Seed"/> keeps the seed last set.</summary>
    public void SetCurrent(uint current) => m_Current = current;

    /// <summary>One draw: min + floor(fraction × (max − min)); equals max when the fraction is 1.0.</summary>
    public int Range(int min, int max)
    {
        var span = (float)unchecked(max - min);
        return unchecked(min + (int)MathF.Floor(Value * span));
    }

    /// <summary>One draw in [min, max], both ends reachable.</summary>
    public float Range(float min, float max)
    {
        var fraction = Value;
        return (max - min) * fraction + min;
    }

    /// <summary>The state the next step produces, without storing it.</summary>
    private uint GetRandomUInt()
    {
        var product = unchecked(m_Current * RNG_NP1);
        return product >= RNG_NP2 ? product - RNG_NP2 : product;
    }
}
