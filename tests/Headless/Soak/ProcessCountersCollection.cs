namespace CorridorClash.Tests.Headless.Soak;

/// <summary>
/// Tests that read counters of the whole process: every exception thrown on any thread, the working set. Any
/// test beside them would show in their figures, so these run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessCountersCollection
{
    public const string Name = "Process exception and memory counters";
}
