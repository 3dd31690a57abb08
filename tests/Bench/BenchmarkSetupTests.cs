using System.Reflection;
using BenchmarkDotNet.Attributes;
using CorridorClash.Bench.Levels;

namespace CorridorClash.Tests.Bench;

/// <summary>
/// Every benchmark sets up, runs once and cleans up: a benchmark whose set-up no longer matches the game (a service
/// the main scene came to need, say) fails here instead of printing NA on the day someone measures.
/// </summary>
public sealed class BenchmarkSetupTests
{
    public static TheoryData<string, string> Benchmarks()
    {
        var data = new TheoryData<string, string>();
        foreach (var type in typeof(PlayLvBenchmark).Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (var method in type.GetMethods().Where(m => m.GetCustomAttribute<BenchmarkAttribute>() is not null))
            {
                data.Add(type.FullName!, method.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Benchmarks))]
    public void Sets_up_runs_once_and_cleans_up(string typeName, string methodName)
    {
        var type = typeof(PlayLvBenchmark).Assembly.GetType(typeName)!;
        var benchmark = Activator.CreateInstance(type)!;
        foreach (var parameter in type.GetProperties().Where(p => p.GetCustomAttribute<ParamsAttribute>() is not null))
        {
            // The last value is the heaviest case of the shipped ones (flush to disk, for instance).
            parameter.SetValue(benchmark, parameter.GetCustomAttribute<ParamsAttribute>()!.Values[^1]);
        }

        Invoke<GlobalSetupAttribute>(benchmark);
        try
        {
            type.GetMethod(methodName)!.Invoke(benchmark, null);
        }
        finally
        {
            Invoke<GlobalCleanupAttribute>(benchmark);
        }
    }

    private static void Invoke<TAttribute>(object benchmark)
        where TAttribute : Attribute
    {
        foreach (var method in benchmark.GetType().GetMethods().Where(m => m.GetCustomAttribute<TAttribute>() is not null))
        {
            method.Invoke(benchmark, null);
        }
    }
}
