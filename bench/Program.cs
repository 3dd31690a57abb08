using BenchmarkDotNet.Running;

// Pick benchmarks with --filter, e.g. --filter '*Preference*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
