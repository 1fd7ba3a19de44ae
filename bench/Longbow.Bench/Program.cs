using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Longbow.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Longbow.Bench.FrameBench).Assembly).Run(args);
