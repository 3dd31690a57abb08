namespace CorridorClash.Tests.Desktop;

/// <summary>
/// Tests that start the game's executable on a virtual display. raylib keeps its state in globals, so windows
/// only ever open in child processes; virtual displays started at the same moment can pick the same number; and
/// the window plays in real time, so a window starved by the parallel tests misses the short moments these tests
/// take pictures of (a gain that rises for under a second). So they run one at a time, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
