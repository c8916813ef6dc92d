using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>Ray casts and overlap spheres at random spots of the crowd-runner field; the cost is per query.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PhysicsQueryBench
{
    private const int Queries = 256;

    private PhysicsScene m_Scene;
    private readonly List<Collider> m_Colliders = new();
    private Vector3[] m_Spots;

    [Params(100, 1_000, 10_000)]
    public int Bodies;

    [GlobalSetup]
    public void Setup()
    {
        m_Scene = new PhysicsScene(Bodies);
        m_Spots = new Vector3[Queries];
        for (var i = 0; i < Queries; i++)
            m_Spots[i] = new Vector3(RandomSource.Range(0f, m_Scene.Side), 0.5f, RandomSource.Range(0f, m_Scene.Side));
    }

    [GlobalCleanup]
    public void Cleanup() => m_Scene.Dispose();

    /// <summary>Down from above onto the field, blocks only, as a camera pick would (max 20).</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int RaycastDown()
    {
        var hits = 0;
        foreach (var spot in m_Spots)
            if (Physics.Raycast(new Ray(spot + new Vector3(0f, 10f, 0f), Vector3.Down), out _, 20f, 1 << 8))
                hits++;
        return hits;
    }

    /// <summary>Along the field from a spot, every layer, nearest hit.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int RaycastForward()
    {
        var hits = 0;
        foreach (var spot in m_Spots)
            if (Physics.Raycast(new Ray(spot, Vector3.Forward), out _))
                hits++;
        return hits;
    }

    /// <summary>An area hit of radius 1.5 on the block layer.</summary>
    [Benchmark(OperationsPerInvoke = Queries)]
    public int OverlapSphere()
    {
        var found = 0;
        foreach (var spot in m_Spots)
            found += Physics.OverlapSphere(spot, 1.5f, m_Colliders, 1 << 8);
        return found;
    }
}
