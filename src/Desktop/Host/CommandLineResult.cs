namespace CorridorClash.Desktop.Host;

/// <summary>
/// Outcome of reading the command line: options to run with, a request for help, or an error that names
/// what is wrong.
/// </summary>
public sealed record CommandLineResult
{
    private CommandLineResult()
    {
    }

    public DesktopOptions? Options { get; private init; }

    public bool HelpRequested { get; private init; }

    public string? Error { get; private init; }

    public static CommandLineResult Run(DesktopOptions options) => new() { Options = options };

    public static CommandLineResult Help() => new() { HelpRequested = true };

    public static CommandLineResult Fail(string error) => new() { Error = error };
}
