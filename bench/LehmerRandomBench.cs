using BenchmarkDotNet.Attributes;
using Brelvik.SeededRandom;

namespace Bench;

/// <summary>Cost of one draw of the seeded generator.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class LehmerRandomBench
{
    private const int Draws = 1000;

    private readonly LehmerRandom m_Generator = new(12345);

    [Benchmark(OperationsPerInvoke = Draws)]
    public float Value()
    {
        var sum = 0f;
        for (var i = 0; i < Draws; i++)
            sum += m_Generator.Value;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Draws)]
    public int RangeInt()
    {
        var sum = 0;
        for (var i = 0; i < Draws; i++)
            sum += m_Generator.Range(0, 100);
        return sum;
    }
}
