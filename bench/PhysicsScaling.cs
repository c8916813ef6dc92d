using System.Diagnostics;

namespace Bench;

/// <summary>
/// The physics step's cost per body at several scene sizes, without BenchmarkDotNet: the best of seven batches after
/// a warm-up, one line per size. Pin it to a core (taskset -c N) for steadier figures.
/// </summary>
internal static class PhysicsScaling
{
    private static readonly int[] s_Sizes = [1_000, 3_000, 5_000, 6_000, 10_000, 30_000];

    public static void Run()
    {
        foreach (var bodies in s_Sizes)
        {
            using var scene = new PhysicsScene(bodies);
            var steps = Math.Max(20, 2_000_000 / bodies);
            for (var i = 0; i < steps; i++)
                scene.Step();
            var best = double.MaxValue;
            for (var batch = 0; batch < 7; batch++)
            {
                var clock = Stopwatch.StartNew();
                for (var i = 0; i < steps; i++)
                    scene.Step();
                best = Math.Min(best, clock.Elapsed.TotalMicroseconds / steps);
            }
            Console.WriteLine($"{bodies,7} bodies: {best / bodies * 1000,7:F0} ns per body");
        }
    }
}
