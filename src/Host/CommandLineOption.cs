namespace CorridorClash.Host;

/// <summary>One option of the command line as the help text shows it.</summary>
/// <param name="Name">The option with its dashes, e.g. <c>--width</c>.</param>
/// <param name="Value">Placeholder of its value (<c>W</c>), or null for a switch.</param>
/// <param name="Description">One line saying what it does.</param>
public sealed record CommandLineOption(string Name, string? Value, string Description);
