using System.Diagnostics;
using System.Text;

namespace CorridorClash.Tests.Desktop.EndToEnd;

/// <summary>
/// The real game running in its window on a virtual display, driven from outside by xdotool as a person at the
/// mouse and keyboard would drive it. Made by <see cref="GameProcess.StartOnVirtualDisplay"/>; disposing it ends
/// the game, the display with it.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    private static readonly TimeSpan XdoTimeout = TimeSpan.FromSeconds(15);

    private readonly Process _process;
    private readonly string _note;
    private readonly StringBuilder _output = new();
    private bool _disposed;

    private WindowedGame(Process process, string note)
    {
        _process = process;
        _note = note;
    }

    public string Display { get; private set; } = "";

    public string Authority { get; private set; } = "";

    /// <summary>The X window of the game, which every pointer position is relative to.</summary>
    public string Window { get; private set; } = "";

    public bool HasExited => _process.HasExited;

    /// <summary>What the game and the virtual display printed so far.</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                return _output.ToString();
            }
        }
    }

    public static WindowedGame Start(string program, IEnumerable<string> args, string note)
    {
        var start = GameProcess.StartInfo(program, args);
        start.Environment.Remove("WAYLAND_DISPLAY");
        var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var game = new WindowedGame(process, note);
        process.OutputDataReceived += (_, e) => game.Append(e.Data);
        process.ErrorDataReceived += (_, e) => game.Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        return game;
    }

    /// <summary>Waits for the display note and the mapped window; false when the game ended or the time ran out first.</summary>
    public bool WaitForWindow(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(_note))
        {
            if (_process.HasExited || clock.Elapsed > timeout)
            {
                return false;
            }

            Thread.Sleep(20);
        }

        var lines = File.ReadAllLines(_note);
        Display = lines[0];
        Authority = lines.Length > 1 ? lines[1] : "";
        while (clock.Elapsed < timeout && !_process.HasExited)
        {
            var found = Run(["search", "--onlyvisible", "--name", "^CorridorClash$"], check: false);
            if (found.ExitCode == 0 && found.Stdout.Trim().Length > 0)
            {
                Window = found.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    /// <summary>Runs one xdotool command line (several commands chain in one), failing the test when it fails.</summary>
    public void Xdo(params string[] args) => Run(args, check: true);

    /// <summary>A click of the left button at window pixel (x, y), held long enough for a slow frame to see it.</summary>
    public void Click(float x, float y) =>
        Xdo("mousemove", "--window", Window, Px(x), Px(y), "sleep", "0.05", "mousedown", "1", "sleep", "0.12", "mouseup", "1");

    /// <summary>A drag of the left button from (x, y) by (dx, dy) window pixels in four steps.</summary>
    public void Drag(float x, float y, float dx, float dy)
    {
        var args = new List<string> { "mousemove", "--window", Window, Px(x), Px(y), "mousedown", "1" };
        for (var step = 1; step <= 4; step++)
        {
            args.AddRange(["sleep", "0.03", "mousemove", "--window", Window, Px(x + dx * step / 4f), Px(y + dy * step / 4f)]);
        }

        args.AddRange(["sleep", "0.03", "mouseup", "1"]);
        Xdo([.. args]);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.WaitForExit();
        _process.Dispose();
    }

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private (int ExitCode, string Stdout) Run(IEnumerable<string> args, bool check)
    {
        var xdotool = GameProcess.FindOnPath("xdotool")
                      ?? throw new Xunit.Sdk.XunitException("xdotool is not on PATH: the end-to-end window test needs it (scripts/test.sh installs it)");
        var start = GameProcess.StartInfo(xdotool, args);
        start.Environment["DISPLAY"] = Display;
        start.Environment["XAUTHORITY"] = Authority;
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(XdoTimeout))
        {
            process.Kill();
            throw new Xunit.Sdk.XunitException($"xdotool {string.Join(' ', start.ArgumentList)} hung");
        }

        process.WaitForExit();
        if (check && process.ExitCode != 0)
        {
            throw new Xunit.Sdk.XunitException(
                $"xdotool {string.Join(' ', start.ArgumentList)} failed with {process.ExitCode}: {stderr.Result}\n{Output}");
        }

        return (process.ExitCode, stdout.Result);
    }

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_output)
        {
            _output.AppendLine(line);
        }
    }
}
