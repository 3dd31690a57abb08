using CorridorClash.Hosting;

namespace CorridorClash.Host;

/// <summary>
/// Outcome of reading the command line: options to run with, a request for help, or an error that names
/// what is wrong, with the exit status it ends the process with.
/// </summary>
public sealed record CommandLineResult
{
    private CommandLineResult()
    {
    }

    public RunOptions? Options { get; private init; }

    public bool HelpRequested { get; private init; }

    /// <summary>Only the version is wanted: nothing runs.</summary>
    public bool VersionRequested { get; private init; }

    public string? Error { get; private init; }

    /// <summary>The process exit status for an <see cref="Error"/>.</summary>
    public int ExitCode { get; private init; } = ExitCodes.Ok;

    /// <summary>Whether the usage follows the error: it helps with a misspelt option, not with a missing file.</summary>
    public bool ShowUsage { get; private init; }

    public static CommandLineResult Run(RunOptions options) => new() { Options = options };

    public static CommandLineResult Help() => new() { HelpRequested = true };

    public static CommandLineResult VersionOnly() => new() { VersionRequested = true };

    /// <summary>The command line was not understood.</summary>
    public static CommandLineResult Fail(string error) =>
        new() { Error = error, ExitCode = ExitCodes.BadCommandLine, ShowUsage = true };

    /// <summary>The command line was understood, but a file it names cannot be used.</summary>
    public static CommandLineResult Refuse(string error, int exitCode) => new() { Error = error, ExitCode = exitCode };
}
