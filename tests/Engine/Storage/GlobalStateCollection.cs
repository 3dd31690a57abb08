namespace CorridorClash.Tests.Engine.Storage;

/// <summary>
/// Tests that swap the process-wide log sink or create worlds (which publish <c>World.Current</c>) must not
/// run beside any other test, or they would read each other's lines and worlds.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Process-wide log and world";
}
