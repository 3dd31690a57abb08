namespace CorridorClash.Tests.Headless.Scripts;

/// <summary>
/// Tests that run the headless host in this process. It sets the culture every thread starts with, for the
/// length of the run, so these run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessCultureCollection
{
    public const string Name = "Process culture";
}
