using System.Diagnostics;
using CorridorClash.Tests.Desktop.EndToEnd;

namespace CorridorClash.Tests.Desktop;

/// <summary>Starts the built game (copied beside the tests) as a child process and waits for it, killing it if it hangs.</summary>
internal static class GameProcess
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    /// <summary>The command that opens windows on a private virtual display, as the test script installs it.</summary>
    public static readonly string[] VirtualDisplay = ["-a", "-s", "-screen 0 1280x1024x24"];

    public sealed record Result(int ExitCode, string Stdout, string Stderr)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";
    }

    /// <summary>Runs the game with <paramref name="args"/> and no display at all.</summary>
    public static Result RunHeadless(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null) =>
        Run(DotnetHost(), [GameAssembly(), .. args], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            environment?.Invoke(env);
        });

    /// <summary>Runs the game with <paramref name="args"/> under xvfb-run.</summary>
    public static Result RunOnVirtualDisplay(IEnumerable<string> args)
    {
        var xvfbRun = FindOnPath("xvfb-run")
                      ?? throw new Xunit.Sdk.XunitException(
                          "xvfb-run is not on PATH: window tests need it (Debian packages xvfb and xauth; scripts/test.sh installs them)");
        string[] command = [.. VirtualDisplay, DotnetHost(), GameAssembly(), .. args];
        // Two virtual displays started at once on a busy machine can race for the same display number; the
        // loser's window never opens. That says nothing about the game, so try again (twice at most).
        var result = Run(xvfbRun, command, env => env.Remove("WAYLAND_DISPLAY"));
        for (var retry = 0; retry < 2 && LostTheDisplay(result); retry++)
        {
            result = Run(xvfbRun, command, env => env.Remove("WAYLAND_DISPLAY"));
        }

        return result;
    }

    /// <summary>
    /// Starts the game with <paramref name="args"/> under xvfb-run and returns once its window is up, with the display
    /// it is on, so that the test can drive it with xdotool. <paramref name="scratch"/> takes the note of the display.
    /// </summary>
    public static WindowedGame StartOnVirtualDisplay(IEnumerable<string> args, string scratch)
    {
        var xvfbRun = FindOnPath("xvfb-run")
                      ?? throw new Xunit.Sdk.XunitException(
                          "xvfb-run is not on PATH: window tests need it (Debian packages xvfb and xauth; scripts/test.sh installs them)");
        var arguments = args.ToList();
        for (var attempt = 0; ; attempt++)
        {
            var note = Path.Combine(scratch, $"display-{attempt}.txt");
            // The shell between xvfb-run and the game notes the display and authority xvfb-run picked, then
            // becomes the game; the note is renamed into place so it is never read half written.
            string[] command =
            [
                .. VirtualDisplay, "sh", "-c", "printf '%s\\n%s\\n' \"$DISPLAY\" \"$XAUTHORITY\" > \"$0.part\" && mv \"$0.part\" \"$0\" && exec \"$@\"",
                note, DotnetHost(), GameAssembly(), .. arguments,
            ];
            var game = WindowedGame.Start(xvfbRun, command, note);
            if (game.WaitForWindow(TimeSpan.FromSeconds(40)))
            {
                return game;
            }

            // As in RunOnVirtualDisplay, a display lost to a race says nothing about the game: try again, twice at most.
            var lost = game.Output.Contains("Failed to open display", StringComparison.Ordinal)
                       || game.Output.Contains("Xvfb failed to start", StringComparison.Ordinal);
            var output = game.Output;
            game.Dispose();
            if (!lost || attempt >= 2)
            {
                throw new Xunit.Sdk.XunitException($"the game's window did not come up\n{output}");
            }
        }
    }

    private static bool LostTheDisplay(Result result) =>
        (result.Stdout + result.Stderr).Contains("Failed to open display", StringComparison.Ordinal);

    /// <summary>How every child of these tests is started: its own arguments, every stream captured.</summary>
    internal static ProcessStartInfo StartInfo(string program, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    private static Result Run(string program, IEnumerable<string> args, Action<IDictionary<string, string?>> environment)
    {
        var start = StartInfo(program, args);

        environment(start.Environment);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new Xunit.Sdk.XunitException(
                $"{program} {string.Join(' ', start.ArgumentList)} did not finish within {Timeout.TotalSeconds} s and was killed\n"
                + $"--- stderr so far\n{stderr.Result}");
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    internal static string GameAssembly()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "corridorclash.dll");
        return File.Exists(path)
            ? path
            : throw new FileNotFoundException($"the game was not built beside the tests: {path} is missing");
    }

    /// <summary>The dotnet host running these tests, so the game runs on the same runtime.</summary>
    internal static string DotnetHost()
    {
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk) ? fromSdk : FindOnPath("dotnet") ?? "dotnet";
    }

    internal static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
