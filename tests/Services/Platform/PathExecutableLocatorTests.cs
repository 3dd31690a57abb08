using CorridorClash.Services.Platform;

namespace CorridorClash.Tests.Services.Platform;

public sealed class PathExecutableLocatorTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("locator-").FullName;

    // A folder beside the test's working directory, so that a relative PATH entry would really find something.
    private readonly string _relative = "locator-" + Guid.NewGuid().ToString("N");

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
        if (Directory.Exists(_relative))
        {
            Directory.Delete(_relative, recursive: true);
        }
    }

    [Fact]
    public void TheFirstExecutableFileOnThePathIsFoundByItsFullPath()
    {
        var plain = Folder("plain", ("notify-send", executable: false));
        var first = Folder("first", ("notify-send", executable: true));
        var second = Folder("second", ("notify-send", executable: true));
        var locator = new PathExecutableLocator(() => string.Join(Path.PathSeparator, plain, first, second));

        Assert.Equal(Path.Combine(first, "notify-send"), locator.Find("notify-send"));
        Assert.Null(locator.Find("xdg-open"));
    }

    [Fact]
    public void RelativeEntriesAndNamesWithAFolderAreNeverSearched()
    {
        Directory.CreateDirectory(_relative);
        MakeFile(Path.Combine(_relative, "xdg-open"), executable: true);
        Folder("here", ("xdg-open", executable: true));

        Assert.True(File.Exists(Path.Combine(_relative, "xdg-open")));
        Assert.Null(new PathExecutableLocator(() => string.Join(Path.PathSeparator, "", _relative)).Find("xdg-open"));
        Assert.Null(new PathExecutableLocator(() => _root).Find("here/xdg-open"));
    }

    private string Folder(string name, params (string File, bool executable)[] files)
    {
        var folder = Directory.CreateDirectory(Path.Combine(_root, name)).FullName;
        foreach (var (file, executable) in files)
        {
            MakeFile(Path.Combine(folder, file), executable);
        }

        return folder;
    }

    private static void MakeFile(string path, bool executable)
    {
        File.WriteAllText(path, "#!/bin/sh\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, executable
                ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
