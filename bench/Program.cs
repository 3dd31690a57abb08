using BenchmarkDotNet.Running;
using CorridorClash.Bench.Levels;

// `--attempts [data folder] [builds]` prints the placement attempts per level instead of benchmarking.
if (AttemptsReport.TryRun(args))
{
    return;
}

// Pick benchmarks with --filter, e.g. --filter '*Preference*'.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
