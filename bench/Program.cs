using BenchmarkDotNet.Running;
using Bench;

// Run by hand, not in CI: dotnet run -c Release --project bench -- --filter '*'
// (or a class name such as '*PoolBench*'). Every benchmark uses the short-run job.
// "-- --physics-scaling" prints the physics step's cost per body by scene size instead.
if (args is ["--physics-scaling"])
    PhysicsScaling.Run();
else
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
