namespace CorridorClash.Tests.Engine;

/// <summary>
/// Tests that read or write process-wide state (the shared random source, the log sink) run in this collection,
/// after the parallel ones and one at a time: any other test that disposes a world clears those statics.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}
