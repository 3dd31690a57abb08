using System.Collections;

namespace CorridorClash.Tests.Packaging;

/// <summary>
/// The environment of a player's machine that has no .NET: no <c>dotnet</c> on PATH, no DOTNET_ROOT nor any other
/// DOTNET_ variable. PATH is a folder of links to every program the test machine's PATH has except dotnet, so
/// that xvfb-run and the shell still find their tools.
/// </summary>
internal sealed class PlayerEnvironment : IDisposable
{
    private readonly string _programs = Directory.CreateTempSubdirectory("corridorclash-path-").FullName;

    public PlayerEnvironment()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0 || !Directory.Exists(folder))
            {
                continue;
            }

            foreach (var program in Directory.EnumerateFileSystemEntries(folder))
            {
                var name = Path.GetFileName(program);
                var link = Path.Combine(_programs, name);
                // The first folder on PATH wins, as it does for the shell.
                if (name != "dotnet" && !File.Exists(link) && !Directory.Exists(link))
                {
                    File.CreateSymbolicLink(link, program);
                }
            }
        }
    }

    /// <summary>The variables, with HOME at <paramref name="home"/> when given.</summary>
    public Dictionary<string, string?> Variables(string? home = null)
    {
        var variables = new Dictionary<string, string?>();
        foreach (DictionaryEntry entry in Environment.GetEnvironmentVariables())
        {
            var name = (string)entry.Key;
            if (!name.StartsWith("DOTNET_", StringComparison.Ordinal) && name is not ("DISPLAY" or "WAYLAND_DISPLAY" or "XAUTHORITY"))
            {
                variables[name] = (string?)entry.Value;
            }
        }

        variables["PATH"] = _programs;
        if (home is not null)
        {
            variables["HOME"] = home;
            variables.Remove("XDG_DATA_HOME");
            variables.Remove("CORRIDORCLASH_DATA_DIR");
        }

        return variables;
    }

    /// <summary>Whether a program of that name is on the player's PATH.</summary>
    public bool HasProgram(string name) => File.Exists(Path.Combine(_programs, name));

    public void Dispose() => Directory.Delete(_programs, recursive: true);
}
