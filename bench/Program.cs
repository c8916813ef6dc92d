using BenchmarkDotNet.Running;

// Run by hand, not in CI: dotnet run -c Release --project bench -- --filter '*'
// (or a class name such as '*PoolBench*'). Every benchmark uses the short-run job.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
