/*
 * Checks the unpacked Linux package in two ways: by looking at its files, and by running the game
 * from it with the environment of a player who has no .NET. The running tests each take a scratch
 * folder as home and working directory, start the game through ChildProcess, and check the exit
 * code before they read output, picture or log. Validator and VersionLine are shared with the
 * install tests, which hold the installed copy to the same rules.
 */
using System.Text.Json;
using CorridorClash.Hosting;
using CorridorClash.Tests.Desktop.Png;

namespace CorridorClash.Tests.Packaging;

/// <summary>The unpacked Linux package, run as a player without .NET would run it.</summary>
[Collection(PackagesCollection.Name)]
public sealed class LinuxPackageTests : IDisposable
{
    private readonly BuiltPackages _packages;
    private readonly PlayerEnvironment _player = new();

    public LinuxPackageTests(BuiltPackages packages) => _packages = packages;

    public void Dispose() => _player.Dispose();

    private string Game => Path.Combine(_packages.LinuxApp, "corridorclash");

    [Fact]
    public void The_script_names_every_package_it_made_and_each_carries_the_version()
    {
        // Compares in order, so the script must print one path per package in the order the names
        // were passed to it, and nothing else on standard output.
        Assert.Equal(BuiltPackages.Rids.Select(_packages.Archive), _packages.Printed);
        Assert.All(_packages.Printed, path => Assert.True(File.Exists(path), $"{path} was not written"));
        Assert.All(_packages.Printed, path => Assert.Contains($"corridorclash-{GameVersion.Number}-", path));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void The_package_holds_the_game_its_data_a_menu_entry_icons_and_the_install_scripts()
    {
        var top = Directory.EnumerateFileSystemEntries(_packages.LinuxFolder).Select(Path.GetFileName).Order();
        // The list is exact: an extra file at the top of the package fails as surely as a missing
        // one.
        Assert.Equal(["app", "corridorclash.desktop", "icons", "install.sh", "uninstall.sh"], top);
        Assert.Equal(["corridorclash-256.png", "corridorclash-48.png"],
            Directory.EnumerateFiles(Path.Combine(_packages.LinuxFolder, "icons")).Select(Path.GetFileName).Order());
        foreach (var (icon, size) in new[] { ("corridorclash-256.png", 256), ("corridorclash-48.png", 48) })
        {
            var image = PngImage.Load(Path.Combine(_packages.LinuxFolder, "icons", icon));
            Assert.Equal((size, size), (image.Width, image.Height));
        }

        foreach (var program in new[] { Game, Path.Combine(_packages.LinuxFolder, "install.sh"), Path.Combine(_packages.LinuxFolder, "uninstall.sh") })
        {
            // The archive has to carry the execute bit through packing and unpacking, or a player
            // could not start these directly.
            Assert.True((File.GetUnixFileMode(program) & UnixFileMode.UserExecute) != 0, $"{program} is not executable");
        }

        // Gathers all missing files first, so one failure names the whole list.
        var missing = BuiltPackages.DataFiles().Where(f => !File.Exists(Path.Combine(_packages.LinuxApp, f))).ToList();
        Assert.True(missing.Count == 0, $"data files missing from the package: {string.Join(", ", missing)}");
        // Self-contained: the runtime is inside, and the start-up settings name no framework to look for.
        Assert.True(File.Exists(Path.Combine(_packages.LinuxApp, "libcoreclr.so")));
        Assert.True(File.Exists(Path.Combine(_packages.LinuxApp, "libraylib.so")));
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_packages.LinuxApp, "corridorclash.runtimeconfig.json")));
        var options = settings.RootElement.GetProperty("runtimeOptions");
        // A build that needs an installed runtime names it under one of these two keys; a
        // self-contained one lists includedFrameworks instead, which neither lookup matches.
        Assert.False(options.TryGetProperty("framework", out _) || options.TryGetProperty("frameworks", out _),
            "the package asks for an installed .NET");
    }

    [Fact]
    public void The_menu_entry_passes_desktop_file_validate()
    {
        var run = ChildProcess.Run(Validator(), [Path.Combine(_packages.LinuxFolder, "corridorclash.desktop")]);

        Assert.True(run.ExitCode == 0 && run.Stdout.Trim().Length == 0, run.ToString());
    }

    /// <summary>
    /// Throws when the tool is absent, so a machine without it fails the test instead of passing it
    /// unchecked.
    /// </summary>
    internal static string Validator() =>
        Desktop.GameProcess.FindOnPath("desktop-file-validate")
        ?? throw new Xunit.Sdk.XunitException(
            "desktop-file-validate is not on PATH (Debian package desktop-file-utils; scripts/test.sh installs it)");

    /// <summary>
    /// Escape keeps the dots in the number literal, and the doubled braces come out as single ones.
    /// For a number 1.2.3 the pattern would be ^corridorclash 1\.2\.3 \(commit [0-9a-f]{12}\)$, so
    /// a shorter or longer commit does not match.
    /// </summary>
    internal static readonly string VersionLine =
        $"^corridorclash {System.Text.RegularExpressions.Regex.Escape(GameVersion.Number)} \\(commit [0-9a-f]{{12}}\\)$";

    public static TheoryData<string, string> Commands => new()
    {
        // The number the repository sets, and the commit the package was built from (these tests may be older).
        { "--version", VersionLine },
        { "--check-levels", "^the level data in .*/app/Data breaks no rule$" },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Runs_without_dotnet(string option, string printed)
    {
        // A precondition: if the player's environment offered dotnet, a successful run would not
        // show that the package does without it.
        Assert.False(_player.HasProgram("dotnet"));
        var scratch = _packages.Scratch("run");

        var run = ChildProcess.Run(Game, [option], _player.Variables(home: scratch), workingDirectory: scratch);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        // The patterns are anchored at both ends, so the option must print this line alone; the
        // closing newline is trimmed first.
        Assert.Matches(printed, run.Stdout.TrimEnd('\n'));
    }

    [Fact]
    public void The_bot_plays_each_of_the_three_levels()
    {
        var scratch = _packages.Scratch("bot");

        // The seed is fixed so that runs do not differ by a random one, and the data folder lies
        // in the scratch folder, away from other tests.
        var run = ChildProcess.Run(Game, ["--headless", "--bot=expert", "--levels", "3", "--seed", "11", "--data-dir", Path.Combine(scratch, "data")],
            _player.Variables(home: scratch), workingDirectory: scratch);

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        // Picks the result rows out of the other output: more than two cells, a whole number first
        // and "won" second. A row such as "2 won 35" gives 2, while a heading or a level that was
        // not won gives nothing.
        var rows = run.Stdout.Split('\n').Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(cells => cells.Length > 2 && int.TryParse(cells[0], out _) && cells[1] == "won")
            .Select(cells => int.Parse(cells[0], System.Globalization.CultureInfo.InvariantCulture));
        // A level that is lost, missing, repeated or out of order breaks this sequence.
        Assert.Equal([1, 2, 3], rows);
    }

    [Fact]
    public void Draws_its_window_under_xvfb_and_saves_the_picture()
    {
        var scratch = _packages.Scratch("window");
        var shot = Path.Combine(scratch, "shot.png");
        var xvfbRun = Desktop.GameProcess.FindOnPath("xvfb-run")
                      ?? throw new Xunit.Sdk.XunitException("xvfb-run is not on PATH (Debian packages xvfb and xauth; scripts/test.sh installs them)");
        // The number after -n is where xvfb-run starts looking for a free display, and -a lets it
        // move on from there. A random start from 300 to 899 keeps parallel runs apart. The number
        // must stay at index 2, because the retry below replaces it there. The screen is 1024
        // high, enough for the 960 of the window.
        string[] command =
        [
            "-a", "-n", $"{Random.Shared.Next(300, 900)}", "-s", "-screen 0 1280x1024x24",
            Game, "--frames", "60", "--screenshot", shot, "--mute", "--show-panel", "UIPlay", "--data-dir", Path.Combine(scratch, "data"),
        ];

        var run = ChildProcess.Run(xvfbRun, command, _player.Variables(home: scratch), workingDirectory: scratch);
        // Two virtual displays started at once can race for one number; that says nothing about the package.
        for (var retry = 0; retry < 2 && LostTheDisplay(run); retry++)
        {
            command[2] = $"{Random.Shared.Next(300, 900)}";
            // Replaces the earlier result, so the checks below see only the last of at most three
            // runs.
            run = ChildProcess.Run(xvfbRun, command, _player.Variables(home: scratch), workingDirectory: scratch);
        }

        Assert.True(run.ExitCode == ExitCodes.Ok, run.ToString());
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        // The play panel skips the splash and its fades, so the picture is the board whatever the machine's speed:
        // the packaged game found its levels, its panels and its font.
        var black = ((byte)0, (byte)0, (byte)0);
        // Samples a point near the corner and the exact middle, 540 / 2 and 960 / 2, so a picture
        // that is black at either one fails.
        Assert.True(image.Rgb(2, 2) != black && image.Rgb(270, 480) != black,
            $"the corner is {image.Rgb(2, 2)} and the middle {image.Rgb(270, 480)}\n{run}");
        // A window filled with one plain colour would pass the check above, so a minimum number of
        // colours is asked for as well.
        Assert.True(image.DistinctColours() >= 16, $"only {image.DistinctColours()} colours: the board was not drawn\n{run}");
        // The log lies in the folder given by --data-dir, and its first line must name the
        // version.
        var log = File.ReadAllLines(Path.Combine(scratch, "data", LogFile.FileName));
        Assert.StartsWith($"corridorclash {GameVersion.Number}", log[0]);
        Assert.Contains(log, line => line.StartsWith("first frame drawn ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only these two messages, on either stream, allow another try; other failures go straight to
    /// the exit code check, so a broken game is not retried.
    /// </summary>
    private static bool LostTheDisplay(ChildProcess.Result run) =>
        (run.Stdout + run.Stderr).Contains("Failed to open display", StringComparison.Ordinal)
        || (run.Stdout + run.Stderr).Contains("Xvfb failed to start", StringComparison.Ordinal);
}
