using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>One physics step of the crowd-runner field; divide by Bodies for the per-body cost.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private PhysicsScene m_Scene;

    [Params(100, 1_000, 10_000)]
    public int Bodies;

    [GlobalSetup]
    public void Setup() => m_Scene = new PhysicsScene(Bodies);

    [GlobalCleanup]
    public void Cleanup() => m_Scene.Dispose();

    [Benchmark]
    public void Step() => m_Scene.Step();
}
