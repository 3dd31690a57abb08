/*
 * Starts a program, closes its input, collects both output streams while it runs, and returns them
 * with the exit code. A run over the limit, two minutes unless given, is killed and fails the test
 * with the output so far. A non-zero exit code is returned, not thrown, so callers must check it.
 */
using System.Diagnostics;

namespace CorridorClash.Tests.Packaging;

/// <summary>Runs a program to its end with every stream captured, killing it if it hangs.</summary>
internal static class ChildProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
    }

    public static Result Run(string program, IEnumerable<string> args, IDictionary<string, string?>? environment = null,
        string? workingDirectory = null, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Environment.CurrentDirectory,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        if (environment is not null)
        {
            // A given environment replaces the inherited one whole, PATH included; null leaves the
            // inherited one in place.
            start.Environment.Clear();
            foreach (var (name, value) in environment)
            {
                start.Environment[name] = value;
            }
        }

        var limit = timeout ?? TimeSpan.FromMinutes(2);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        // A child that reads its input sees the end at once instead of waiting.
        process.StandardInput.Close();
        // Both reads start before the wait, since a child blocks once a pipe nobody reads is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // Descendants may hold the output pipes open, and the message below waits for those to
            // end.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new Xunit.Sdk.XunitException(
                $"{program} {string.Join(' ', start.ArgumentList)} did not finish within {limit.TotalSeconds} s and was killed\n"
                + $"--- stdout so far\n{stdout.Result}\n--- stderr so far\n{stderr.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
