using BenchmarkDotNet.Attributes;
using Brelvik.Pooling;
using Engine;

namespace Bench;

/// <summary>Take and return in steady state: no allocation per pair expected.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PoolBench
{
    private const int Pairs = 100;

    private string m_DataFolder;
    private ObjectPool m_PlainPool;
    private ObjectPool m_BehaviourPool;
    private readonly GameObject[] m_Taken = new GameObject[Pairs];

    [GlobalSetup]
    public void Setup()
    {
        m_DataFolder = Directory.CreateTempSubdirectory("brelvik-bench-").FullName;
        World.Create(new WorldOptions { DataFolder = m_DataFolder, SimulatedRealTime = true });
        m_PlainPool = CreatePool(Templates.Build(() => new GameObject("Coin")));
        m_BehaviourPool = CreatePool(Templates.Build(() => new GameObject("Bullet", typeof(Mover))));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_DataFolder, recursive: true);

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void TakeReturn() => TakeAndReturnAll(m_PlainPool);

    [Benchmark(OperationsPerInvoke = Pairs)]
    public void TakeReturnWithBehaviour() => TakeAndReturnAll(m_BehaviourPool);

    private void TakeAndReturnAll(ObjectPool pool)
    {
        for (var i = 0; i < Pairs; i++)
            m_Taken[i] = pool.PoolTake();
        for (var i = 0; i < Pairs; i++)
            pool.PoolReturn(m_Taken[i]);
    }

    private static ObjectPool CreatePool(GameObject template)
    {
        var pool = new GameObject("Pool").AddComponent<ObjectPool>();
        pool.SetPoolData(template, Pairs);
        return pool;
    }

    /// <summary>A per-frame behaviour, so taking and returning enters and leaves the frame lists.</summary>
    private sealed class Mover : Behaviour
    {
        public float Speed = 1f;

        protected override void OnUpdate() => Transform.LocalPosition += new System.Numerics.Vector3(Speed * Time.DeltaTime, 0, 0);
    }
}
