using System.Formats.Tar;
using System.IO.Compression;
using CorridorClash.Hosting;

namespace CorridorClash.Tests.Packaging;

/// <summary>
/// Every package, built once per test run by the package script into a temporary folder, with the Linux one
/// unpacked beside it as a player would unpack it.
/// </summary>
public sealed class BuiltPackages : IDisposable
{
    public static readonly string[] Rids = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    private readonly string _folder = Directory.CreateTempSubdirectory("corridorclash-packages-").FullName;

    public BuiltPackages()
    {
        var dist = Path.Combine(_folder, "dist");
        var script = Path.Combine(RepositoryFolder.Root, "scripts", "package.sh");
        var run = ChildProcess.Run("bash", [script, "--dist", dist, .. Rids], timeout: TimeSpan.FromMinutes(15));
        if (run.ExitCode != 0)
        {
            throw new InvalidOperationException($"scripts/package.sh failed\n{run}");
        }

        Printed = run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Unpacked = Path.Combine(_folder, "unpacked");
        Directory.CreateDirectory(Unpacked);
        using (var archive = new GZipStream(File.OpenRead(Archive("linux-x64")), CompressionMode.Decompress))
        {
            TarFile.ExtractToDirectory(archive, Unpacked, overwriteFiles: false);
        }
    }

    /// <summary>The lines the script printed: one path per package.</summary>
    public IReadOnlyList<string> Printed { get; }

    /// <summary>Where the Linux package was unpacked.</summary>
    public string Unpacked { get; }

    /// <summary>The Linux package's own folder, as the tar.gz holds it.</summary>
    public string LinuxFolder => Path.Combine(Unpacked, Name("linux-x64"));

    /// <summary>The game inside the unpacked Linux package.</summary>
    public string LinuxApp => Path.Combine(LinuxFolder, "app");

    public static string Name(string rid) => $"corridorclash-{GameVersion.Number}-{rid}";

    public string Archive(string rid) =>
        Path.Combine(_folder, "dist", Name(rid) + (rid.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip"));

    /// <summary>A temporary folder of its own for one test, removed with the packages.</summary>
    public string Scratch(string name)
    {
        var folder = Path.Combine(_folder, "scratch", $"{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The data files the game reads beside its executable (levels, panel templates, sounds, service settings),
    /// as the tests' own build has them, relative to that folder.
    /// </summary>
    public static IReadOnlyList<string> DataFiles()
    {
        var build = AppContext.BaseDirectory;
        var files = new[] { "Data", "Music", "UIPrefab" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(build, folder), "*", SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(build, path).Replace('\\', '/'))
            .Append("services.json")
            .Order(StringComparer.Ordinal)
            .ToList();
        return files;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
