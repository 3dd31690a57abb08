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

    /// <summary>
    /// Runs the game with <paramref name="args"/> and no display as a user whom file permissions bind. Root
    /// ignores them, so a root test run drops to the unprivileged user "nobody" for the game (setpriv, from
    /// util-linux, which every Debian system has).
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static Result RunHeadlessUnprivileged(IEnumerable<string> args)
    {
        if (!Environment.IsPrivilegedProcess)
        {
            return RunHeadless(args);
        }

        var setpriv = FindOnPath("setpriv")
                      ?? throw new Xunit.Sdk.XunitException(
                          "running as root, and setpriv (util-linux) is not on PATH to run the game as an unprivileged user");
        if (Unreachable(DotnetHost()) is { } closed)
        {
            throw new Xunit.Sdk.XunitException(
                $"running as root, the game must run as the user nobody, who cannot reach {DotnetHost()}: {closed} is closed to other users");
        }

        // A clone in a private folder (a root home, say) is out of nobody's reach: the game then runs from a
        // copy of the build in a folder everyone may read.
        var game = Unreachable(GameAssembly()) is null ? GameAssembly() : _sharedBuild ??= CopyBuildForEveryone();
        return Run(setpriv, ["--reuid=65534", "--regid=65534", "--clear-groups", DotnetHost(), game, .. args], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });
    }

    /// <summary>Runs the game with <paramref name="args"/> on <paramref name="display"/>, a server the test started itself.</summary>
    public static Result RunOnDisplay(string display, IEnumerable<string> args) =>
        Run(DotnetHost(), [GameAssembly(), .. args], env =>
        {
            env["DISPLAY"] = display;
            env.Remove("WAYLAND_DISPLAY");
            env.Remove("XAUTHORITY");
        });

    /// <summary>Runs the game with <paramref name="args"/> under xvfb-run.</summary>
    public static Result RunOnVirtualDisplay(IEnumerable<string> args) =>
        RunUnderXvfb([.. VirtualDisplay, DotnetHost(), GameAssembly(), .. args]);

    /// <summary>
    /// Runs the game with <paramref name="args"/> under xvfb-run beside <paramref name="driver"/>, a bash
    /// script on the same display that gets the game's command line as "$@", starts it and waits for it.
    /// </summary>
    public static Result RunOnVirtualDisplayWith(string driver, IEnumerable<string> args) =>
        RunUnderXvfb([.. VirtualDisplay, "bash", "-c", driver, "driver", DotnetHost(), GameAssembly(), .. args]);

    /// <summary>
    /// Runs <paramref name="driver"/>, a bash script given the game's command line with <paramref name="args"/>
    /// as "$@" after its own <paramref name="driverArgs"/>, with no display set: the script brings its own.
    /// </summary>
    public static Result RunWithDriver(string driver, IEnumerable<string> driverArgs, IEnumerable<string> args) =>
        Run("bash", ["-c", driver, "driver", .. driverArgs, DotnetHost(), GameAssembly(), .. args], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

    private static Result RunUnderXvfb(string[] command)
    {
        var xvfbRun = FindOnPath("xvfb-run")
                      ?? throw new Xunit.Sdk.XunitException(
                          "xvfb-run is not on PATH: window tests need it (Debian packages xvfb and xauth; scripts/test.sh installs them)");
        // Two virtual displays started at once on a busy machine can race for the same display number; the
        // loser's window never opens. That says nothing about the game, so try again (twice at most).
        var result = Run(xvfbRun, command, env => env.Remove("WAYLAND_DISPLAY"));
        for (var retry = 0; retry < 2 && LostTheDisplay(result); retry++)
        {
            result = Run(xvfbRun, command, env => env.Remove("WAYLAND_DISPLAY"));
        }

        return result;
    }

    private static string? _sharedBuild;

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string CopyBuildForEveryone()
    {
        var source = Path.GetDirectoryName(GameAssembly())!;
        var target = Path.Combine(Path.GetTempPath(), $"corridorclash-shared-build-{Environment.ProcessId}");
        var everyone = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                       | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
                       | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        foreach (var dir in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories).Prepend(source))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, dir));
            Directory.CreateDirectory(copy);
            File.SetUnixFileMode(copy, everyone);
        }

        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(target, Path.GetRelativePath(source, file));
            File.Copy(file, copy, overwrite: true);
            File.SetUnixFileMode(copy, everyone);
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(target, recursive: true);
            }
            catch (IOException)
            {
                // A copy left in the temp folder is harmless.
            }
        };
        return Path.Combine(target, Path.GetFileName(GameAssembly()));
    }

    // The first folder on the way to path that other users may not pass through, or the file itself when they
    // may not read it.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static string? Unreachable(string path)
    {
        var full = Path.GetFullPath(path);
        for (var dir = Path.GetDirectoryName(full); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if ((File.GetUnixFileMode(dir) & UnixFileMode.OtherExecute) == 0)
            {
                return dir;
            }
        }

        return (File.GetUnixFileMode(full) & UnixFileMode.OtherRead) == 0 ? full : null;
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
    public static string DotnetHost()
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
