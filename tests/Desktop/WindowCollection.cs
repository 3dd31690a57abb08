namespace CorridorClash.Tests.Desktop;

/// <summary>
/// Tests that start the game's executable. raylib keeps its state in globals, so windows only ever open in
/// child processes, and these tests run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
