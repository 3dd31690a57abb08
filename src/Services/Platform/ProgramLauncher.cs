using System.ComponentModel;
using System.Diagnostics;
using CorridorClash.Engine.Diagnostics;

namespace CorridorClash.Services.Platform;

/// <summary>
/// Runs a fixed, installed program with a list of arguments: never through a shell, so no argument is ever read
/// as a command, and each argument reaches the program as exactly one argument whatever characters it holds.
/// </summary>
public sealed class ProgramLauncher
{
    private readonly IExecutableLocator _executables;
    private readonly IProcessStarter _processes;

    /// <param name="executables">Finds the program to run.</param>
    /// <param name="processes">Starts it.</param>
    public ProgramLauncher(IExecutableLocator executables, IProcessStarter processes)
    {
        _executables = executables;
        _processes = processes;
    }

    /// <summary>True when <paramref name="program"/> is installed.</summary>
    public bool IsInstalled(string program) => _executables.Find(program) is not null;

    /// <summary>
    /// Starts <paramref name="program"/> without waiting for it. Returns false, with an error line naming
    /// <paramref name="purpose"/>, when it is not installed or would not start.
    /// </summary>
    public bool Run(string program, IReadOnlyList<string> arguments, string purpose)
    {
        var path = _executables.Find(program);
        if (path is null)
        {
            Log.Error($"cannot {purpose}: {program} is not installed");
            return false;
        }

        var startInfo = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            startInfo.ArgumentList.Add(argument);
        }

        try
        {
            _processes.Start(startInfo);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"cannot {purpose}: {program} did not start ({e.Message})");
            return false;
        }
    }
}
