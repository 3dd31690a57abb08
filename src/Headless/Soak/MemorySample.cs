using System.Diagnostics;

namespace CorridorClash.Headless.Soak;

/// <summary>The process's memory after a given number of levels: the managed heap after a full collection, and the working set.</summary>
public sealed record MemorySample(int Levels, long ManagedBytes, long WorkingSetBytes)
{
    /// <summary>Collects garbage until the heap settles, then measures.</summary>
    public static MemorySample Take(int levels)
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return new MemorySample(levels, managed, process.WorkingSet64);
    }
}
