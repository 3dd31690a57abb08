namespace CorridorClash.Tests.Desktop;

/// <summary>
/// Tests that start the game's executable on a virtual display. raylib keeps its state in globals, so windows
/// only ever open in child processes; and virtual displays started at the same moment can pick the same number,
/// so these run one at a time, beside the tests of other collections.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
