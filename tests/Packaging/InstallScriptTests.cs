/*
 * Runs the package's install and uninstall scripts against a made-up home folder and judges them
 * by comparing snapshots of that folder. xUnit makes a new instance for each test, so each starts
 * from its own home with saved progress, a log and a foreign menu entry, while the built packages
 * are shared. The usual path is to take a snapshot, run a script, check its exit code and
 * messages, and take another snapshot to see what changed. The install test derives its expected
 * entries from the unpacked package, so new game files need no change here.
 */
namespace CorridorClash.Tests.Packaging;

/// <summary>install.sh and uninstall.sh of the Linux package, run with HOME in a temporary folder.</summary>
[Collection(PackagesCollection.Name)]
public sealed class InstallScriptTests : IDisposable
{
    private const string Progress = """{"level": 7, "coins": 1200}""";

    private readonly BuiltPackages _packages;
    private readonly PlayerEnvironment _player = new();
    private readonly string _home;

    public InstallScriptTests(BuiltPackages packages)
    {
        _packages = packages;
        _home = packages.Scratch("home");
        // A player who has played before, and whose menu holds another game's entry.
        Write(".local/share/corridorclash/preferences.json", Progress);
        Write(".local/share/corridorclash/corridorclash.log", "corridorclash 0.9.0\n");
        // Also makes .local/share/applications exist beforehand, which is why ExpectedInstall does
        // not list that folder as added.
        Write(".local/share/applications/another-game.desktop", "[Desktop Entry]\n");
    }

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The installed game's folder, which also holds the list of installed files and the copy of
    /// uninstall.sh.
    /// </summary>
    private string Lib => Path.Combine(_home, ".local/lib/corridorclash");

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_home, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Runs a script from the unpacked package unless another folder is given; the uninstall tests
    /// pass Lib to run the installed copy. The exit code is left for the caller to check, as some
    /// tests expect a failure.
    /// </summary>
    private ChildProcess.Result Script(string name, string? folder = null) =>
        ChildProcess.Run("bash", [Path.Combine(folder ?? _packages.LinuxFolder, name)], _player.Variables(home: _home),
            workingDirectory: _home);

    /// <summary>What an install adds to a home folder that has ~/.local/share/applications but nothing else of ours.</summary>
    private SortedDictionary<string, string> ExpectedInstall()
    {
        var expected = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Its values carry each file's hash, so copying them into the expected entries demands
        // identical bytes and not just the same names.
        var package = HomeFolderSnapshot.Take(_packages.LinuxFolder);
        // Folders the install has to create. The constructor's files already brought .local,
        // .local/share and .local/share/applications into being, so those must not appear as
        // added.
        foreach (var folder in new[] { ".local/lib", ".local/lib/corridorclash", ".local/bin", ".local/share/icons", ".local/share/icons/hicolor" })
        {
            expected[folder] = "folder";
        }

        foreach (var (path, what) in package.Where(e => e.Key.StartsWith("app/", StringComparison.Ordinal)))
        {
            // Swaps the package's prefix for the installed one: app/corridorclash becomes
            // .local/lib/corridorclash/corridorclash. The app folder itself has no trailing slash,
            // so the filter drops it; its counterpart is listed above.
            expected[".local/lib/corridorclash/" + path["app/".Length..]] = what;
        }

        expected[".local/lib/corridorclash/uninstall.sh"] = package["uninstall.sh"];
        // The bare word "file" matches what WithoutWrittenContent puts in place of the hash for
        // this file and for the menu entry.
        expected[".local/lib/corridorclash/installed-files"] = "file";
        // The snapshot holds the link's target as stored, so the link has to be absolute; a
        // relative one to the same file would not match.
        expected[".local/bin/corridorclash"] = "link " + Path.Combine(Lib, "corridorclash");
        expected[".local/share/applications/corridorclash.desktop"] = "file";
        foreach (var size in new[] { 256, 48 })
        {
            var apps = $".local/share/icons/hicolor/{size}x{size}/apps";
            // For 256 this is .local/share/icons/hicolor/256x256, the parent of apps, which the
            // install has to create as well.
            expected[Path.GetDirectoryName(apps)!] = "folder";
            expected[apps] = "folder";
            expected[apps + "/corridorclash.png"] = package[$"icons/corridorclash-{size}.png"];
        }

        return expected;
    }

    // The list and the menu entry are written for this home, so only their presence is compared here.
    private static SortedDictionary<string, string> WithoutWrittenContent(SortedDictionary<string, string> entries) =>
        new(entries.ToDictionary(e => e.Key,
            e => e.Key.EndsWith("installed-files", StringComparison.Ordinal) || e.Key.EndsWith("corridorclash.desktop", StringComparison.Ordinal)
                ? "file" : e.Value), StringComparer.Ordinal);

    [Fact]
    public void Install_writes_exactly_the_game_the_link_the_entry_and_the_icons_and_uninstall_takes_exactly_those_away()
    {
        var before = HomeFolderSnapshot.Take(_home);

        var install = Script("install.sh");

        Assert.True(install.ExitCode == 0, install.ToString());
        var installed = HomeFolderSnapshot.Take(_home);
        var added = HomeFolderSnapshot.Added(before, installed);
        Assert.Equal(ExpectedInstall(), WithoutWrittenContent(added));
        // Added cannot show a removed entry, so this looks each earlier one up again: a missing
        // key throws, and a changed value fails.
        Assert.All(before, e => Assert.Equal(e.Value, installed[e.Key]));

        // The menu starts the game by its full path, and the installed game runs without .NET through the link.
        var entry = File.ReadAllLines(Path.Combine(_home, ".local/share/applications/corridorclash.desktop"));
        Assert.Contains($"Exec=\"{Path.Combine(_home, ".local/bin/corridorclash")}\"", entry);
        var validate = ChildProcess.Run(LinuxPackageTests.Validator(), [Path.Combine(_home, ".local/share/applications/corridorclash.desktop")]);
        // Text on standard output fails the test even with exit code 0, so a mere warning from the
        // validator counts.
        Assert.True(validate.ExitCode == 0 && validate.Stdout.Trim().Length == 0, validate.ToString());
        var version = ChildProcess.Run(Path.Combine(_home, ".local/bin/corridorclash"), ["--version"], _player.Variables(home: _home));
        Assert.Matches(LinuxPackageTests.VersionLine, version.Stdout.TrimEnd('\n'));

        // Installing again over the first install leaves the same files.
        var again = Script("install.sh");
        Assert.True(again.ExitCode == 0, again.ToString());
        // Compared with hashes and all, so the second install must write the same list and menu
        // entry byte for byte. A file left in the home by the --version run above would fail this
        // too.
        Assert.Equal(installed, HomeFolderSnapshot.Take(_home));

        // The copy in the game's folder is the one a player finds later; the package may be long gone.
        var uninstall = Script("uninstall.sh", Lib);

        Assert.True(uninstall.ExitCode == 0, uninstall.ToString());
        // Folders are entries too, so those the install created, such as .local/bin, must be gone
        // as well.
        Assert.Equal(before, HomeFolderSnapshot.Take(_home));
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(_home, ".local/share/corridorclash/preferences.json")));
    }

    [Theory]
    [InlineData(".local/bin/corridorclash")]
    [InlineData(".local/share/applications/corridorclash.desktop")]
    [InlineData(".local/share/icons/hicolor/48x48/apps/corridorclash.png")]
    [InlineData(".local/lib/corridorclash/README")]
    public void Install_overwrites_nothing_it_did_not_put_there(string someoneElses)
    {
        Write(someoneElses, "not the game's");
        // Taken after the foreign file is written, so the last comparison covers that file's bytes
        // too.
        var before = HomeFolderSnapshot.Take(_home);

        var install = Script("install.sh");

        Assert.NotEqual(0, install.ExitCode);
        // For a file inside the game's folder the script is expected to name the folder, not the
        // file: README is blocked by Lib, while the other three are named by their own path.
        var blocked = someoneElses.StartsWith(".local/lib/", StringComparison.Ordinal) ? Lib : Path.Combine(_home, someoneElses);
        Assert.Contains(blocked, install.Stderr);
        Assert.Contains("was not installed by this script", install.Stderr);
        // The refusal must come before anything is written, since even one folder left from a
        // half-done install would differ.
        Assert.Equal(before, HomeFolderSnapshot.Take(_home));
    }

    [Fact]
    public void Uninstall_never_follows_a_list_into_the_saved_progress()
    {
        Assert.True(Script("install.sh").ExitCode == 0);
        var list = Path.Combine(Lib, "installed-files");
        var progress = Path.Combine(_home, ".local/share/corridorclash");
        // Adds lines for the saved progress, its folder and a file of the player's to the real
        // list, so the script meets paths the install never created.
        File.AppendAllLines(list, [$"file {progress}/preferences.json", $"dir {progress}", $"file {_home}/.bashrc"]);
        Write(".bashrc", "# the player's own\n");

        var uninstall = Script("uninstall.sh", Lib);

        Assert.True(uninstall.ExitCode == 0, uninstall.ToString());
        Assert.Equal(Progress, File.ReadAllText(Path.Combine(progress, "preferences.json")));
        Assert.True(File.Exists(Path.Combine(_home, ".bashrc")));
        // The added lines must not stop the uninstall either: the entries that are the game's own
        // still go.
        Assert.False(Directory.Exists(Lib));
        Assert.False(File.Exists(Path.Combine(_home, ".local/bin/corridorclash")));
    }

    [Fact]
    public void Uninstall_without_an_install_says_so_and_removes_nothing()
    {
        var before = HomeFolderSnapshot.Take(_home);

        // Runs the package's copy, because without an install there is none in Lib.
        var uninstall = Script("uninstall.sh");

        Assert.NotEqual(0, uninstall.ExitCode);
        Assert.Contains("no CorridorClash install was found", uninstall.Stderr);
        Assert.Equal(before, HomeFolderSnapshot.Take(_home));
    }
}
